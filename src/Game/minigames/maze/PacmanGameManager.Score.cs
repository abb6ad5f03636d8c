namespace ZestyRoamer.Minigames;

// What eating scores, and what a score pays.
public sealed partial class PacmanGameManager
{
    // Game time, so the popup stays for the whole of the freeze in which it appears.
    const float PopupTime = 0.1f;

    public required Label currentScoreText;
    public required Pool<Label> scorePopups;
    public int basicPelletScore = 10;
    public int powerupPelletScore = 50;
    public int ghostEatenBaseScore;
    public int ghostEatenConsecutiveBonusScore;
    public float ghostScoreBonusDuration = 10;
    public int currentScore;

    int currentGhostEatenScore;
    float ghostEatenElapsed;

    public int HighScore { get; private set; }

    /// <summary>A power pellet or a ghost was eaten there.</summary>
    public event Action<Vector2>? PrizeEaten;

    public void OnNormalPelletEaten(Node pellet)
    {
        PlaySound(FMODEvents.Instance.pelletEaten);
        IncreaseScore(basicPelletScore);
        RemovePelletFromList(pellet);
    }

    public void OnPowerUpPelletEaten(Node pellet)
    {
        PlaySound(FMODEvents.Instance.powerUpPelletEaten);
        PrizeEaten?.Invoke(pellet.Position);
        ChangeGhostState(GhostState.Frightened);
        IncreaseScore(powerupPelletScore);
        RemovePelletFromList(pellet);
    }

    public void OnGhostEaten(Ghost ghost)
    {
        PlaySound(FMODEvents.Instance.ghostEaten);
        PrizeEaten?.Invoke(ghost.Node.Position);
        ghostEatenElapsed = 0;
        IncreaseScore(currentGhostEatenScore);
        SpawnScorePopUp(currentGhostEatenScore, ghost.Node.Position);
        currentGhostEatenScore += ghostEatenConsecutiveBonusScore;
    }

    public void IncreaseScore(int amount)
    {
        currentScore += amount;
        currentScoreText.SetNumber(currentScore);
    }

    public int GetJadeRewardAmount() => currentScore / 2;

    /// <summary>What the ended run has paid: its jade, and the same again for an ad.</summary>
    public int JadePaid => HasEnded ? GetJadeRewardAmount() * (wachtedAdsForDoubleJade ? 2 : 1) : 0;

    /// <summary>Keeps a new best score and pays the jade, which is saved with the next scene change.</summary>
    public void ProcessScore()
    {
        if (currentScore > HighScore)
            Prefs.SetInt(map.HighscoreKey, HighScore = currentScore);
        MoneyManager.Instance.Add(CurrencyType.StellarJade, GetJadeRewardAmount());
    }

    void HandleGhostChain()
    {
        ghostEatenElapsed += Time.Delta;
        if (ghostEatenElapsed >= ghostScoreBonusDuration)
            currentGhostEatenScore = ghostEatenBaseScore;
    }

    void SpawnScorePopUp(int score, Vector2 position) =>
        scorePopups.Spawn(Node, PopupTime).At(position.X, position.Y).SetNumber(score);
}
