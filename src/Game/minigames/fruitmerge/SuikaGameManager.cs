/*
 * Runs one game of the fruit jar, from loading the skin to paying out and leaving. IncreaseScore
 * adds points during play, and GameOver stops time, freezes the fruits, records the score, pays
 * the jade and opens the result panel. Pausing and shopping share the global Time.Scale, which is
 * 0 whenever play is held, so every way back to play or out of the scene sets it to 1. The flight
 * game also calls in here for its ad and first-share bonus.
 */
using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Minigames;

/// <summary>One run of the fruit jar: its score, its pauses, its end and its payout. The skins are next door.</summary>
public sealed partial class SuikaGameManager : Component, IDataPersistence
{
    public const string SceneName = "Suika";
    public const string SharedFirstTimeKey = "SuikaShareFirstTime";
    public const int MostJade = 160;
    public const int KeptScores = 5;

    static readonly PerGame<Action> onGameOver = new();

    public required Node fruitChart;

    /// <summary>The layout binds it to <see cref="currentScore"/>.</summary>
    public required Label scoreText;
    public required List<Label> highscoresText;
    public required Image nextFruitImage;
    public required Node nextFruitHolder;
    public required Node scoreBubble;
    public required SuikaGameOverPanel gameOverPanel;
    public required SuikaPauseMenu pausePanel;
    public required SuikaSkinShop shopPanel;
    public int currentScore;
    public float timeUntilLose = 2.5f;
    public float scoreMultiplier = 3;
    public bool gameOver;
    public required SuikaSkinPack currentSelectedSkin;
    public List<int> highscores = [];
    public bool watchedAds;
    public required string adUnitName;
    public bool sharedFirstTime;

    public static SuikaGameManager? Instance => Singleton.Find<SuikaGameManager>();

    /// <summary>For the parts of the jar's own scene, which cannot be without it.</summary>
    public static SuikaGameManager Current => Singleton.Require<SuikaGameManager>();

    /// <summary>
    /// Relies on the list being sorted from high to low and holding at least one score. GameOver
    /// reads it only after KeepScore has added the run.
    /// </summary>
    public int HighScore => highscores[0];
    /// <summary>
    /// One jade a point up to the cap: 90 points pay 90, and 500 pay 160.
    /// </summary>
    public int JadeReward => Math.Min(currentScore, MostJade);

    /// <summary>The ad paid the whole score as jade, on top of the run's own reward.</summary>
    public bool scorePaidByAd;

    /// <summary>What the ended run has paid.</summary>
    public int JadePaid => gameOver ? JadeReward + (scorePaidByAd ? currentScore : 0) : 0;

    /// <summary>Not over, not paused, and not in the shop.</summary>
    public bool IsPlaying => !gameOver && Time.Scale > 0;

    static IEnumerable<FruitInfo> Fruits =>
        Scenes.FindTagged(FruitInfo.Tag).Where(node => node.Active).Select(node => node.Get<FruitInfo>()!);

    /// <summary>A merge has added to <see cref="currentScore"/>.</summary>
    public event Action? Scored;

    /// <summary>
    /// Static, so listeners can subscribe without a manager at hand; the handlers live in the
    /// PerGame holder.
    /// </summary>
    public static event Action? OnGameOver
    {
        add => onGameOver.Value += value;
        remove => onGameOver.Value -= value;
    }

    /// <returns>The points that it came to.</returns>
    public int IncreaseScore(int amount)
    {
        // The cast drops any fraction: an amount of 5 at a multiplier of 1.5 gives 7 points, not
        // 7.5.
        int points = (int)(amount * scoreMultiplier);
        currentScore += points;
        Scored?.Invoke();
        return points;
    }

    public void UpdateNextFruitUI(Sprite? sprite, Vector2 scale) =>
        (nextFruitImage.Sprite, nextFruitImage.Node.Scale) = (sprite, scale);

    public void GameOver()
    {
        // A second call would record the score and pay the jade again.
        if (gameOver)
            return;
        Time.Scale = 0;
        // Handlers run while gameOver is still false and the score is not yet recorded, but with
        // time already stopped.
        onGameOver.Value?.Invoke();
        Log.Info("Suika Game Over!");
        // Taken before the loop below freezes and shakes the fruits, so the picture shows the jar
        // as play left it.
        gameOverPanel.TakeScreenshot();
        foreach (var fruit in Fruits)
            Freeze(fruit);
        // JadePaid stays 0 until this is set, so it must come before the panel is shown.
        gameOver = true;
        KeepScore();
        MoneyManager.Instance.Add(CurrencyType.StellarJade, JadeReward);
        gameOverPanel.Show();
        Device.Analytics.LogAppEvent(
            "suika_score_achieved",
            1,
            new()
            {
                ["score achieved"] = currentScore,
                ["highscore"] = HighScore,
                [Analytics.Description] = "Player achieved a score in Suika minigame",
                ["skin_used"] = FruitSelector.Instance.skinPack.skinPackID,
            }
        );
    }

    public void CheckAdsAvailability()
    {
        // Asks for a new ad only when none is ready, so calling this again does not discard a
        // loaded one.
        if (!AdsForDoubleJadeAvailable())
            AdMobManager.instance.ReloadRewardedAd(adUnitName);
    }

    public bool AdsForDoubleJadeAvailable() => AdMobManager.instance.AdAvailable(adUnitName);

    public void WatchAdsForDoubleJade()
    {
        AdMobManager.instance.ShowAds(adUnitName);
        watchedAds = true;
    }

    /// <summary>Pays for the first share ever, and for no other.</summary>
    public void PayFirstShare(int jade)
    {
        if (sharedFirstTime)
            return;
        // The field blocks a second payment in this scene, and the stored 1 does so in later ones,
        // where OnFirstFrame reads it back.
        sharedFirstTime = true;
        MoneyManager.Instance.Add(CurrencyType.StellarJade, jade);
        Prefs.SetInt(SharedFirstTimeKey, 1);
    }

    public void RestartGame() => Leave(SceneName);

    public void ExitSuikaGame() => Leave(SceneLoader.Hub);

    // The buttons can still be reached while the result fades in, and closing their panels would restart time.
    public void PauseGame()
    {
        if (gameOver)
            return;
        pausePanel.Open();
        Time.Scale = 0;
    }

    public void ResumeGame()
    {
        pausePanel.Close();
        Time.Scale = 1;
    }

    public void OpenShop()
    {
        // Once the run is over, CloseShop would set time going again behind the result, so the
        // shop must not open.
        if (gameOver)
            return;
        Device.Analytics.LogAppEvent("suika_fruit_shop_open");
        Time.Scale = 0;
        shopPanel.Open();
    }

    public void CloseShop()
    {
        Time.Scale = 1;
        shopPanel.Close();
    }

    public void LoadData(GameData data) => highscores = data.suikaHighscores;

    public void SaveData(GameData data) => data.suikaHighscores = highscores;

    protected override void OnCreate()
    {
        Singleton.TakeOver(this);
        // Runs in OnCreate, which may be before the save has been handed over; SelectStoredSkin
        // allows for that.
        SelectStoredSkin();
    }

    protected override void OnFirstFrame()
    {
        sharedFirstTime = Prefs.GetInt(SharedFirstTimeKey) == 1;
        AudioManager.Instance.InitializeSuikaMusic(FMODEvents.Instance.suikaTheme);
        AudioManager.Instance.SetSuikaMusicParameter(AudioManager.SuikaVolume, 1);
        // Zip stops at the shorter list, so with two scores kept only the first two labels are
        // filled.
        foreach (var (label, score) in highscoresText.Zip(highscores))
            label.SetNumber(score);
        nextFruitHolder.MoveYTo(nextFruitHolder.Y - 8, 2).Eased(Ease.InOutSine).Yoyo();
        scoreBubble.MoveYTo(scoreBubble.Y - 10, 2).Eased(Ease.InOutSine).Yoyo();
    }

    static void Leave(string scene)
    {
        // Time.Scale is global and is 0 after a pause or a game over, so the next scene would
        // start frozen without this.
        Time.Scale = 1;
        SceneLoader.Instance.LoadScene(scene);
    }

    static void Freeze(FruitInfo fruit)
    {
        // Switched off so that fruits that touch no longer merge once the score is being settled.
        fruit.Node.Get<FruitCombiner>()!.Enabled = false;
        // A kinematic body is no longer moved by gravity or pushed by its neighbours.
        fruit.rb.Kind = BodyKind.Kinematic;
        fruit.Collider.IsTrigger = true;
        fruit.Animation.ShakeGameOver();
    }

    void KeepScore()
    {
        highscores.Add(currentScore);
        // Highest first, as HighScore and the labels expect.
        highscores.Sort((a, b) => b.CompareTo(a));
        // With five scores kept, the new one makes six and the lowest is dropped, which may be the
        // run just played.
        if (highscores.Count > KeptScores)
            highscores.RemoveRange(KeptScores, highscores.Count - KeptScores);
    }
}
