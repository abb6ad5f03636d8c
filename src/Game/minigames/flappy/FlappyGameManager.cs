/*
 * Keeps the state and scores of one flight and announces each change through events. TakeOff
 * leaves Intro for Playing, IncreaseScore counts a gap, and GameOver ends in Dead; nothing here
 * leads back to Intro. The best score comes in through LoadData and goes out through SaveData.
 */
namespace ZestyRoamer.Minigames;

public enum FlappyGameState
{
    Intro,
    Playing,
    Dead,
}

/// <summary>One run of the flyer: its state, its score and the best score. A new run needs a fresh scene.</summary>
public sealed class FlappyGameManager : Component, IDataPersistence
{
    public const string SceneName = "Flappy";

    // The flyer tilts by the frame, and is tuned for this many.
    const int FramesPerSecond = 60;

    public int currentScore;
    public int highscore;
    public int scoreMultiplier = 1;
    public required FlappyGameOverPanel gameOverPanel;
    public required Label currentScoreText;

    public static FlappyGameManager Instance => Singleton.Require<FlappyGameManager>();

    public FlappyGameState GameState { get; private set; }
    public bool gameOver => GameState == FlappyGameState.Dead;

    public event Action? TookOff;
    public event Action? Scored;
    public event Action? Crashed;

    public void TakeOff()
    {
        GameState = FlappyGameState.Playing;
        TookOff?.Invoke();
    }

    public void IncreaseScore()
    {
        currentScore += scoreMultiplier;
        currentScoreText.SetNumber(currentScore);
        Scored?.Invoke();
    }

    public void GameOver()
    {
        // One crash can be reported by both the flyer and the wall it hit, so only the first
        // report shows the panel and raises Crashed.
        if (gameOver)
            return;
        GameState = FlappyGameState.Dead;
        // Must come before Show, which reads the best score for the panel.
        CalculateScore();
        gameOverPanel.Show();
        Crashed?.Invoke();
    }

    /// <summary>
    /// Repeating this changes nothing: a score of 7 leaves a best of 12 alone.
    /// </summary>
    public void CalculateScore() => highscore = Math.Max(highscore, currentScore);

    public void LoadData(GameData data) => highscore = data.flappyBirdHighscore;

    public void SaveData(GameData data) => data.flappyBirdHighscore = highscore;

    protected override void OnCreate()
    {
        Singleton.TakeOver(this);
        App.Current.TargetFrameRate = FramesPerSecond;
    }

    protected override void OnFirstFrame()
    {
        currentScoreText.SetNumber(0);
        AudioManager.Instance.InitializeBackgroundMusic(FMODEvents.Instance.backgroundTheme);
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1);
    }
}
