using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Minigames;

// Victory, death, the ads that follow them, and the ways out.
public sealed partial class PacmanGameManager
{
    const float VictoryPanelDelay = 2;
    const float DramaticPause = 1;

    public required PacmanVictoryPanel victoryPanel;
    public required PacmanDeathScreen deathScreen;
    public required string adUnitName;
    public bool gameOver;

    /// <summary>An ad was started and has not paid.</summary>
    public bool watchedAds;
    public bool wachtedAdsForDoubleJade;

    bool isVictorious;
    bool isPlayerDead;
    bool isComingBack;

    /// <summary>Won or lost, and paid.</summary>
    public bool HasEnded => isVictorious || gameOver;

    /// <summary>Only now can anything be eaten, won or lost.</summary>
    public bool IsPlaying => gameStarted && !isPlayerDead && !HasEnded;

    /// <summary>The player was caught there.</summary>
    public event Action<Vector2>? PlayerCaught;

    /// <summary>A respawned run holds still until the player steers (true), and then goes on (false).</summary>
    public event Action<bool>? WaitsForPlayer;

    public bool IsWin() => pellets.Count == 0;

    public void RemovePelletFromList(Node pellet)
    {
        pellets.Remove(pellet);
        if (!IsWin())
            return;
        player.movementSpeed = 0;
        RemoveGhosts();
        Victory();
    }

    public void Victory()
    {
        if (!IsPlaying)
            return;
        isVictorious = true;
        Time.Scale = 0;
        AnimateTileMapColor();
        PlaySound(FMODEvents.Instance.pacmanVictory);
        ProcessScore();
        victoryPanel.Show(isWin: true, VictoryPanelDelay);
    }

    public void OnPacmanDied()
    {
        if (!IsPlaying)
            return;
        isPlayerDead = true;
        player.movementSpeed = 0;
        foreach (var ghost in ghosts)
            ghost.movementSpeed = 0;
        Run(Die());
    }

    public void Respawn() => Run(ComeBack());

    /// <summary>Ends the run in defeat and pays what it earned; false when it had already ended.</summary>
    public bool EndInDefeat()
    {
        if (HasEnded)
            return false;
        gameOver = true;
        ProcessScore();
        return true;
    }

    public bool AdsAvailable() => AdMobManager.instance.AdAvailable(adUnitName);

    public void CheckAdsAvailability()
    {
        if (!AdsAvailable())
            AdMobManager.instance.ReloadRewardedAd(adUnitName);
    }

    /// <summary>False when no ad can be shown now, for all that one was ready a moment ago.</summary>
    public bool WatchAds()
    {
        if (!AdsAvailable())
        {
            Log.Warn("The maze's ad could not be shown");
            return false;
        }
        watchedAds = true;
        AdMobManager.instance.ShowAds(adUnitName);
        return true;
    }

    public void RestartGame() => Leave(MazeScene.Name);

    public void ExitGame() => Leave(SceneLoader.Hub);

    static void Leave(string scene)
    {
        Time.Scale = 1;
        SceneLoader.Instance.LoadScene(scene);
    }

    IEnumerable<Wait> Die()
    {
        PlaySound(FMODEvents.Instance.pacmanDie);
        PlayerCaught?.Invoke(player.Node.Position);
        player.Node.Destroy();
        Time.Scale = 0;
        yield return Wait.RealSeconds(DramaticPause);
        deathScreen.ShowDeathScreen();
    }

    // Leaving once caught, before the death screen has said so, or while an ad might still bring the player back,
    // gives up the respawn: the run is lost and pays. Leaving while playing, or while coming back, pays nothing.
    void EndIfCaught()
    {
        if (isPlayerDead && !isComingBack)
            EndInDefeat();
    }

    // As at the start, the new runner waits for the first swipe or key, so that nobody is caught unawares.
    IEnumerable<Wait> ComeBack()
    {
        isComingBack = true;
        Pacman.swipedFirstTime = false;
        Time.Scale = 0;
        yield return Wait.RealSeconds(DramaticPause);
        RemoveGhosts();
        SpawnCreatures();
        yield return Wait.RealSeconds(DramaticPause);
        RestartSchedule();
        isPlayerDead = isComingBack = false;

        WaitsForPlayer?.Invoke(true);
        yield return Wait.Until(() => Pacman.swipedFirstTime || HasEnded);
        WaitsForPlayer?.Invoke(false);
        if (!HasEnded)
            Time.Scale = 1;
    }

    void RemoveGhosts()
    {
        foreach (var ghost in ghosts)
            ghost.Node.Destroy();
    }

    void AnimateTileMapColor()
    {
        INode walls = levelTilemap;
        for (int i = 0; i < 20; i++)
            walls = walls.ColorTo(new Color(Rng.Value, Rng.Value, Rng.Value), 0.15f).Unscaled().Then();
    }
}
