using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace ZestyRoamer.Harness;

/// <summary>
/// The real game without a window, on a hand-driven clock, in a data folder of its own. An exception in any
/// callback fails the test. It must stay on one thread, so tests do not await; they use <see cref="Await{T}"/>.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    readonly Action step;
    TestSetup setup;
    Exception? fault;

    /// <summary>A game that has not yet run its first frame.</summary>
    public TestGame(TestSetup setup)
    {
        this.setup = setup;
        step = () => App!.Step(1.0 / setup.FramesPerSecond);
        if (setup.Save != null)
        {
            var save = new GameData();
            setup.Save(save);
            File.WriteAllText(SavePath, Json.Write(save));
        }
        setup.Files?.Invoke(Folder);
        MakeRoomInThePool();
        if (setup.Services == null && (setup.IsOnline || setup.SignedInAs != null))
            ownServices = new TestServices(Folder, Host, setup.ServiceLimits);
        Network = new TestNetwork(ServicesAddress);
        setup.Network?.Invoke(Network);
        Launch();
        if (setup.IsFirstStart)
            return;
        Prefs.SetInt(TermsOfServicePanel.AcceptedKey, 1);
        Device.Consent.Answer(setup.AllowsAds);
    }

    public App App { get; private set; }
    public string Folder { get; } = Directory.CreateTempSubdirectory("zesty-").FullName;
    public TestHost Host { get; } = new();

    /// <summary>The names of the sound events started so far.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>What the game has played, when its setup records.</summary>
    public SoundRecording Recording { get; } = new();
    public List<AppEvent> Events { get; } = [];

    /// <summary>Every coin purchase whose goods were handed over, in every run of this game.</summary>
    public List<PendingPurchase> Delivered { get; } = [];
    public List<string> Logged => Host.Logged;

    public string SavePath => Path.Combine(Folder, "save.json");

    /// <summary>The live record.</summary>
    public GameData Save => DataPersistenceManager.instance.gameData;
    public GameData SavedFile => Json.Read<GameData>(File.ReadAllText(SavePath))!;
    public MoneyManager Wallet => MoneyManager.Instance;

    /// <summary>The music that is playing and turned up.</summary>
    public IEnumerable<string> Music =>
        Sound.Playing.Where(each => each.Event.loop && each.Level > 0).Select(each => each.Event.name);

    public static TestGame AtHub(Action<GameData>? save = null) => Start(new TestSetup { Save = save });

    public static TestGame At(string scene, Action<GameData>? save = null) =>
        Start(new TestSetup { Scene = scene, Save = save });

    /// <summary>A game that has loaded and shows its scene.</summary>
    public static TestGame Start(TestSetup setup)
    {
        var game = new TestGame(setup);
        try
        {
            game.WaitForScene();
            if (setup.SignedInAs is { } email)
                game.SignIn(email);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            WaitForNetwork();
            Host.Now += TimeSpan.FromSeconds(1.0 / setup.FramesPerSecond);
            if (setup.Presenter == null)
                step();
            else
                setup.Presenter(step);
            App.EndFrame();
            if (setup.Records)
                Recording.Listen(Sound, Mixer.SampleRate / setup.FramesPerSecond);
            ThrowFault();
        }
    }

    /// <summary>Plays on for that many seconds of real time.</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * setup.FramesPerSecond - 0.001f));

    /// <summary>Plays until something is so, and gives the seconds that it took.</summary>
    public float WaitUntil(
        Func<bool> condition,
        float patience = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames > patience * setup.FramesPerSecond)
                throw new TimeoutException(
                    $"Still not so after {patience} s: {what}\nThe log ends:\n{string.Join('\n', Logged.TakeLast(12))}"
                );
            Frames();
        }
        return (float)frames / setup.FramesPerSecond;
    }

    /// <summary>Plays until a task of the game's has finished.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Quits in good order and starts again on the same data folder, by a link if one is given.</summary>
    public void Restart(string? scene = null, string? launchLink = null)
    {
        setup = setup with { Scene = scene ?? setup.Scene, LaunchLink = launchLink };
        App.Quit();
        App.Dispose();
        Launch();
        WaitForScene();
    }

    /// <summary>Pulls the plug, with nothing saved and any request left hanging, and starts again on the same folder.</summary>
    public void Kill()
    {
        App.Dispose();
        Launch();
        WaitForScene();
    }

    public void Dispose()
    {
        App.Dispose();
        Network.Dispose();
        ownServices?.Dispose();
        Directory.Delete(Folder, recursive: true);
        ThrowFault();
    }

    [MemberNotNull(nameof(App))]
    void Launch()
    {
        var engine = new AppSetup
        {
            DataFolder = Folder,
            ContentFolder = setup.ContentFolder,
            Seed = setup.Seed,
            WallClock = Host,
            Logger = Host,
            Http = Network,
            DrawsLive = setup.Presenter != null,
            Audible = setup.Audible || setup.Records,
        };
        App = ZestyRoamerGame.Start(
            engine,
            new Host
            {
                Browser = Host,
                Notifier = Host,
                PictureDialog = Host,
                LaunchLink = setup.LaunchLink,
                Secrets = setup.Secrets,
            },
            setup.Settings(
                GameSettings.Load(setup.ContentFolder).AllServedFrom(ServicesAddress ?? TestNetwork.Nowhere)
            ),
            setup.Scene
        );
        App.Faulted += error => fault ??= error;
        Sound.Started += sound => Heard.Add(sound.name);
        Device.Analytics.Logged += Events.Add;
        Store.CreditManager.OnPurchaseDelivered += Delivered.Add;
    }

    public void WaitForScene()
    {
        WaitUntil(() =>
            Scenes.CurrentName == setup.Scene
            && AssetsManager.Instance is { allAssetsLoaded: true, loadingPanel.IsShown: false }
        );
        Wait(0.55f);
    }

    void ThrowFault()
    {
        if (Interlocked.Exchange(ref fault, null) is { } thrown)
            ExceptionDispatchInfo.Throw(thrown);
    }
}
