namespace ZestyRoamer.Engine;

/// <summary>
/// One running game: its scene tree, its services and its frame. A game belongs to the thread that made it,
/// so one process can run game after game, or several side by side.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    static App? current;

    readonly LoopContext continuations = new();
    SynchronizationContext? outerContext;

    public App(AppSetup setup)
    {
        JoinThread();
        DataFolder = setup.DataFolder;
        Log = new GameLog(setup.Logger);
        Time = new GameClock(setup.WallClock);
        Rng = new Chance(setup.Seed);
        Prefs = new Preferences(Path.Combine(DataFolder, "preferences.json"));
        Content = new ContentLibrary(setup.ContentFolder, setup.AssetTypes);
        Fonts = new FontBook(Path.Combine(setup.ContentFolder, "fonts"));
        Scenes = new SceneTree();
        Screen = new Renderer(Scenes.Root, setup.DrawsLive);
        Input = new InputState(Scenes.Root, setup.Clipboard);
        Sound = new Mixer(setup.Audible);
        Web = new WebAccess(setup.Http);
    }

    public static App Current =>
        current ?? throw new InvalidOperationException("No game runs on this thread.");

    public string DataFolder { get; }
    public GameLog Log { get; }
    public GameClock Time { get; }
    public Chance Rng { get; }
    public Preferences Prefs { get; }
    public ContentLibrary Content { get; }
    public FontBook Fonts { get; }
    public SceneTree Scenes { get; }
    public Renderer Screen { get; }
    public InputState Input { get; }
    public Mixer Sound { get; }
    public WebAccess Web { get; }

    /// <summary>The most frames a second that the window shows; 0 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; }
    public bool IsPaused { get; private set; }

    internal ComponentLoop Components { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal Dictionary<object, object> Statics { get; } = [];

    /// <summary>A callback threw. It has been logged and the frame has gone on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Everything of a frame that comes before drawing.</summary>
    public void Step(double realSeconds)
    {
        Time.Advance(realSeconds);
        Guard(Scenes, static scenes => scenes.LoadRequested());
        Guard(Input, static input => input.BeginFrame());
        Web.Poll();
        RunPosted();
        Components.RunFirstFrames();
        while (Time.TakeFixedStep())
            Components.RunFixedStep();
        Components.RunFrame();
        Routines.Step();
        Tweens.Step();
        Components.RunFirstFrames();
        Components.RunLateFrame();
        Components.RunDestruction();
        Scenes.Root.Arrange();
        Sound.Step(Time.UnscaledDelta);
    }

    /// <summary>Runs the work that waited for the frame to be drawn.</summary>
    public void EndFrame() => Routines.StepEndOfFrame();

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Sound.IsPaused = paused;
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyPause(paused);
    }

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => continuations.Post(_ => action(), null);

    /// <summary>Every frame does this; a paused game does only this, so that it can still be woken.</summary>
    public void RunPosted() => continuations.RunPosted();

    /// <summary>Asked when the player closes the window; false keeps the game open, to ask them something first.</summary>
    public Func<bool> MayClose { get; set; } = static () => true;

    /// <summary>Set once the game has decided by itself to close, as after asking the player.</summary>
    public bool IsClosing { get; private set; }

    public void Close() => IsClosing = true;

    /// <summary>Tells every component that the game is closing. Disposing alone is like pulling the plug.</summary>
    public void Quit()
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyQuit();
    }

    public void Dispose()
    {
        if (current != this)
            return;
        Scenes.Root.DestroyNow();
        Web.Dispose();
        Sound.Dispose();
        Screen.Dispose();
        LeaveThread();
    }

    /// <summary>Between frames, a game that has left one thread may go on on another.</summary>
    public void LeaveThread()
    {
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    public void JoinThread()
    {
        if (current != null)
            throw new InvalidOperationException("A game is already running on this thread.");
        (current, outerContext) = (this, SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(continuations);
    }

    /// <summary>Runs a callback so that an exception in it costs that callback alone.</summary>
    internal static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception fault)
        {
            Current.Log.Error(fault.ToString());
            Current.Faulted?.Invoke(fault);
        }
    }
}
