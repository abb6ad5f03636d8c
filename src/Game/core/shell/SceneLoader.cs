namespace ZestyRoamer;

/// <summary>Changes scenes behind a black cover, saving on the way.</summary>
public sealed class SceneLoader : Component
{
    /// <summary>The scene of the banners and panels, where the game opens and every game comes back to.</summary>
    public const string Hub = "Gacha";

    const float FADE_DURATION = 0.5f;
    const string Broken =
        "This part of the game could not be opened.\nWhat went wrong is written in the game's log.\n"
        + "OK takes you back to the hub.";
    const string HubBroken =
        "The hub could not be opened, so the game cannot go on.\nWhat went wrong is written in the game's log.\n"
        + "OK closes the game.";

    // The music goes down with the lights and is gone a moment before they are out, so the load has nothing to cut.
    const float MusicFade = 0.45f;

    public required Node blackCover;
    public required AudioManager audio;

    public static SceneLoader Instance => Singleton.Require<SceneLoader>();

    public bool IsChangingScene => blackCover.TakesInput;

    public void LoadScene(int sceneIndex) => LoadScene(Scenes.NameAt(sceneIndex));

    public void LoadScene(string sceneName)
    {
        blackCover.TakesInput = true;
        audio.FadeOutMusic(MusicFade);
        FadeCover(1)
            .OnComplete(() =>
            {
                DataPersistenceManager.instance.SaveToLocal();
                Scenes.Load(sceneName);
            });
    }

    protected override void OnCreate()
    {
        // Unlike a load, a scene that cannot be built matters from the very first.
        if (Singleton.KeepForever(this))
            Scenes.BuildFailed += TellBroken;
    }

    protected override void OnFirstFrame()
    {
        Scenes.Unloaded += RestartTime;
        Scenes.Loaded += Uncover;
    }

    protected override void OnDestroy()
    {
        Scenes.Unloaded -= RestartTime;
        Scenes.Loaded -= Uncover;
        Scenes.BuildFailed -= TellBroken;
    }

    void TellBroken(string scene)
    {
        if (scene == Hub)
            UIPopup.Instance.OpenPopup(HubBroken, App.Current.Close);
        else
            UIPopup.Instance.OpenPopup(Broken, () => LoadScene(Hub));
    }

    // The scene being left plays on under the cover, and a game over there stops time.
    static void RestartTime() => Time.Scale = 1;

    void Uncover()
    {
        blackCover.TakesInput = false;
        FadeCover(0);
    }

    Tween FadeCover(float alpha)
    {
        blackCover.KillTweens();
        return blackCover.FadeTo(alpha, FADE_DURATION).Unscaled();
    }
}
