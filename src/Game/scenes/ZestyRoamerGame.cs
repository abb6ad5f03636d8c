/*
 * Starts the game in a fixed order. Start creates the app, registers the scenes, adds the lasting
 * managers, then the overlays, and after that loads the hub, as later steps read instances that
 * earlier ones set up. Nodes put in Scenes.Lasting stay while scenes change. The AudioManager made
 * in AddManagers is handed on to the SceneLoader, whose black cover lies over the other overlays.
 */
using TapirFramework.Auth;
using ZestyRoamer.Accounts;
using ZestyRoamer.Lounge;
using ZestyRoamer.Minigames;
using ZestyRoamer.Store;

namespace ZestyRoamer;

/// <summary>Puts the game together: its scenes, and the managers that last across them.</summary>
public static class ZestyRoamerGame
{
    const string NoFileDialog =
        "This desktop has no file dialog for pictures.\nOn Linux, installing zenity adds one.";
    const string NoBrowser = "This desktop could not open a web browser\nfor that page.";

    /// <summary>
    /// Keeps insertion order, so SceneNames lists the hub first. A scene needs an entry here for
    /// Start to register it.
    /// </summary>
    static readonly OrderedDictionary<string, Func<Node>> SceneBuilders = new()
    {
        [SceneLoader.Hub] = HubScene.Build,
        [SuikaGameManager.SceneName] = FruitJarScene.Build,
        [FlappyGameManager.SceneName] = FlappyScene.Build,
        [MazeScene.Name] = MazeScene.Build,
        [LoungeScene.Name] = LoungeScene.Build,
    };

    public static IReadOnlyList<string> SceneNames => SceneBuilders.Keys;

    /// <param name="scene">Opened as soon as the save and the catalogue are loaded.</param>
    public static App Start(AppSetup setup, Host host, GameSettings settings, string scene = SceneLoader.Hub)
    {
        // Copies the setup with just AssetTypes replaced, so the caller's object stays unchanged.
        var app = new App(setup with { AssetTypes = typeof(ZestyRoamerGame).Assembly });
        GameSettings.Current = settings;
        foreach (var (name, build) in SceneBuilders)
            Scenes.Register(name, build);

        var audio = AddManagers(host);
        AddOverlays(audio);
        SaveNotices.Bind(DataPersistenceManager.instance);
        Device.Picker.Unavailable += () => UIPopup.Instance.OpenPopup(NoFileDialog);
        Device.Browser.Unavailable += () => UIPopup.Instance.OpenPopup(NoBrowser);
        Scenes.Load(SceneLoader.Hub);
        // The hub loads even when another scene is asked for; the switch to that one waits for the
        // assets.
        if (scene != SceneLoader.Hub)
            AssetsManager.Instance.OnAllAssetsLoaded += () => SceneLoader.Instance.LoadScene(scene);
        return app;
    }

    static AudioManager AddManagers(Host host)
    {
        // Built ahead of the save manager, which takes its player from these nodes; Single throws
        // unless they hold exactly one SupabaseManager.
        var accounts = AccountManagers.Build();
        var audio = new AudioManager();
        Scenes.Lasting.With(
            new Device(host),
            new DataPersistenceManager { player = accounts.GetInChildren<SupabaseManager>().Single() },
            new MoneyManager(),
            new AssetsManager(),
            accounts,
            new ZestyRoamerDeepLinkManager(),
            new FMODEvents(),
            audio,
            new FontLoader()
        );
        return audio;
    }

    // Back to front, all over the current scene.
    static void AddOverlays(AudioManager audio) =>
        Scenes.Lasting.With(
            FreeJadeLayout.Build(),
            PopupLayouts.MessageBox(),
            PopupLayouts.BusyOverlay(),
            ShareSheetLayout.Build(),
            AdsLayout.Build(),
            SceneCover(audio)
        );

    static SceneLoader SceneCover(AudioManager audio)
    {
        // One curtain serves as the loader's blackCover and as its child, which puts it on screen.
        var cover = Ui.Curtain(Color.Black);
        return new SceneLoader { blackCover = cover, audio = audio }
            .Stretched()
            .With(cover);
    }
}
