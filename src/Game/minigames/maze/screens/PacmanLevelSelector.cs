/*
 * Keeps the chosen level and leads from the selection screen into a run. Paging goes through
 * ShowLevel, which updates the picture and label and raises LevelShown for the layout. ConfirmPlay
 * hides the selection and runs StartRun, which starts the game, freezes time and waits for the
 * first steering input.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Pages through the levels, starts one, and holds it until the player first steers.</summary>
public sealed class PacmanLevelSelector : Component
{
    public required Node levelSelectUI;
    public required Label levelText;
    public required Image levelPreview;
    public required Node swipeToPlay;
    public required List<PacmanMap> maps;
    public required List<PacmanDifficulty> difficulties;

    int currentLevelIndex;

    public event Action<PacmanMap>? LevelShown;

    public void NextLevel() => ShowLevel(currentLevelIndex + 1);

    /// <summary>
    /// Adding Count - 1 steps back without going negative: from level 0 of 5, 4 % 5 wraps to the
    /// last one.
    /// </summary>
    public void PreviousLevel() => ShowLevel(currentLevelIndex + maps.Count - 1);

    public void ConfirmPlay()
    {
        Run(StartRun());
        levelSelectUI.Active = false;
    }

    protected override void OnFirstFrame() => ShowLevel(currentLevelIndex);

    void ShowLevel(int index)
    {
        currentLevelIndex = index % maps.Count;
        levelPreview.Sprite = maps[currentLevelIndex].previewSprite;
        levelText.Text = $"Level {currentLevelIndex + 1}";
        LevelShown?.Invoke(maps[currentLevelIndex]);
    }

    IEnumerable<Wait> StartRun()
    {
        var game = PacmanGameManager.Instance;
        // Cleared before waiting, or a swipe from an earlier run would start this one at once.
        Pacman.swipedFirstTime = false;
        game.StartGame(maps[currentLevelIndex], difficulties[0]);
        Time.Scale = 0;
        swipeToPlay.Active = true;

        yield return Wait.Until(() => Pacman.swipedFirstTime || game.HasEnded);
        swipeToPlay.Active = false;
        // A run that ended during the wait gets neither music nor a restart of time.
        if (game.HasEnded)
            yield break;
        game.PlayNormalBackgroundMusic();
        Time.Scale = 1;
    }
}
