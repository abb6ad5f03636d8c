/*
 * Runs one game per data folder. Run checks the options and takes the folder's lock, then plays,
 * hands its link to the game that holds the folder, or refuses. Play opens the window on the
 * calling thread while Build makes the App on a pool thread, and LeaveThread and JoinThread pass
 * the App between them. Loop then steps and draws frames until the game closes, a signal comes or
 * a fault is pending. The using declarations unwind in reverse, so the App goes before the window,
 * and the services and crash report after both.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ZestyRoamer.Desktop;

/// <summary>The game in its window, from the first frame to the quit.</summary>
static class DesktopGame
{
    public static void Run(LaunchOptions options)
    {
        options.Check();
        // Makes one spelling of the folder: "saves", "saves/" and "./saves" give the same absolute
        // path for the lock, the relay and the log.
        string dataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.DataFolder));
        using var folderLock = new DataFolderLock(dataFolder);
        if (!folderLock.IsAnotherGames)
            Play(options, dataFolder);
        else if (options.Link != null)
            LinkRelay.HandOver(dataFolder, options.Link);
        else
            throw new LaunchException($"It is already running with the data folder {dataFolder}.");
    }

    static void Play(LaunchOptions options, string dataFolder)
    {
        Warmup.CompileCode();
        // Throws if there is no display, before a log, crash handler or local service has been
        // made.
        GameWindow.ConnectToDisplay();
        string logPath = Path.Combine(dataFolder, "game.log");
        var log = new DesktopLog(logPath);
        // Takes the current thread for the game's own, so it must be made here and not in Build.
        using var crash = new CrashReport(log, logPath);
        var setup = new AppSetup
        {
            DataFolder = dataFolder,
            Seed = options.Seed,
            Logger = log,
            Clipboard = new SystemClipboard(),
            DrawsLive = true,
            Audible = SoundDevice.IsPresent(),
        };
        using var services = new GameServices(setup, options.Services);

        // Opening the window and building the hub take about as long as each other, so they go side by side.
        var building = Task.Run(() => Build(setup, services.Settings, options));
        using var window = new GameWindow(vsync: true);
        // The handler only sets a flag that Frames reads. Cancel keeps the signal from ending the
        // process at once, so Quit and the disposals still run.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        window.Present(Warmup.CompileShaders);
        // Unlike Wait or Result, this rethrows Build's own exception unwrapped, so the catch in
        // Program can recognise a refusal to start.
        using var app = building.GetAwaiter().GetResult();
        app.JoinThread();
        window.RestoreFullScreen();
        log.EchoesToConsole = true;
        // Gives Screen its GPU context and size, which the first drawing needs.
        window.PumpEvents();
        window.Present();
        LogMilestone("First frame");

        using var speakers = new SoundDevice(Sound, setup.Audible);
        using var relay = new LinkRelay(
            dataFolder,
            link =>
            {
                window.Raise();
                Device.Links.Deliver(link);
            }
        );
        AssetsManager.Instance.OnAllAssetsLoaded += () => LogMilestone("Catalogue loaded");
        window.SetIcon(Art("shell/app-icon"));
        if (!options.IsDevelopmentRun)
            Task.Run(() => LinkScheme.Register(dataFolder, app.Log));

        CrashDrill? drill = null;
        if (options.DevelopmentShortcuts)
        {
            drill = Scenes.Lasting.Add(new CrashDrill());
            window.TakesKey = drill.Take;
        }
        Loop(app, window, crash, drill);
        // Reached only after an ordinary end: on a fault EndGame exits the process from within
        // Loop, and the disposals are skipped too.
        app.Quit();
        Log.Info("Quit");

        // A signal is not the player, and cannot be asked whether to wait.
        void QuitInGoodOrder(PosixSignalContext signal) => signal.Cancel = window.IsInterrupted = true;
    }

    static App Build(AppSetup setup, GameSettings settings, LaunchOptions options)
    {
        var host = new Host
        {
            Browser = new SystemBrowser(),
            Notifier = new SystemNotifier(),
            PictureDialog = new SystemPictureDialog(),
            LaunchLink = options.Link,
            Secrets =
                OperatingSystem.IsMacOS() ? new KeychainStore()
                : OperatingSystem.IsLinux() ? SecretServiceStore.OfThisSession()
                : null,
        };
        var app = ZestyRoamerGame.Start(
            setup,
            host,
            settings with
            {
                DevelopmentShortcuts = options.DevelopmentShortcuts,
            },
            options.Scene
        );
        // A step of no length does the first update's work here, while the window is still
        // opening.
        app.Step(0);
        app.LeaveThread();
        return app;
    }

    static void Loop(App app, GameWindow window, CrashReport crash, CrashDrill? drill)
    {
        try
        {
            Frames(app, window, crash, drill);
        }
        catch (Exception fault)
        {
            crash.EndGame(fault);
        }
        // A thread that failed has been waiting for the frame to end.
        if (crash.IsPending)
            crash.EndGame(null);
    }

    static void Frames(App app, GameWindow window, CrashReport crash, CrashDrill? drill)
    {
        var pacer = new FramePacer();
        while (!app.IsClosing && !window.IsInterrupted && !crash.IsPending)
        {
            if (window.WantsToClose)
            {
                // Cleared before asking, so that a refusal is not followed by the same question on
                // the next pass.
                window.WantsToClose = false;
                if (app.MayClose())
                    break;
            }
            window.PumpEvents();
            // Paused, the wait is up to 0.97 / 10 s, or 97 ms. This also runs on paused passes, so
            // the first step after a pause gets the time since the last pass, not the whole pause.
            double elapsed = pacer.NextFrame(app.IsPaused ? 10 : app.TargetFrameRate);
            if (app.IsPaused)
            {
                // A minimised game is just the one whose player needs telling.
                Device.Notifications.DeliverDue();
                // Work handed to App.Post still gets its turn while no frame is stepped.
                app.RunPosted();
                continue;
            }
            app.Step(elapsed);
            drill?.AfterFrame();
            window.Present();
            app.EndFrame();
        }
    }

    static void LogMilestone(string what)
    {
        // Counts from the start of the process, so the time before Run is included.
        using var process = Process.GetCurrentProcess();
        Log.Info($"{what} after {(int)(DateTime.Now - process.StartTime).TotalMilliseconds} ms");
    }
}
