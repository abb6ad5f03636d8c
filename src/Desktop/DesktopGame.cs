using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ZestyRoamer.Desktop;

/// <summary>The game in its window, from the first frame to the quit.</summary>
static class DesktopGame
{
    public static void Run(LaunchOptions options)
    {
        if (!ZestyRoamerGame.SceneNames.Contains(options.Scene))
            throw new LaunchException(
                $"There is no scene \"{options.Scene}\"; there are {string.Join(", ", ZestyRoamerGame.SceneNames)}."
            );
        if (string.IsNullOrWhiteSpace(options.DataFolder))
            throw new LaunchException("--data-dir needs a folder.");
        if (options.Services != null && !GameServices.IsWebAddress(options.Services))
            throw new LaunchException("--services needs an address that starts with http:// or https://.");

        string dataFolder = Path.GetFullPath(options.DataFolder);
        using var folderLock = DataFolderLock.Take(dataFolder);
        Warmup.Begin();
        using var window = new GameWindow(vsync: true);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var speakers = new SoundDevice();

        var setup = new AppSetup
        {
            DataFolder = dataFolder,
            Seed = options.Seed,
            Logger = new DesktopLog(Path.Combine(dataFolder, "game.log")),
            Clipboard = new SystemClipboard(),
            DrawsLive = true,
            Audible = speakers.IsOpen,
        };
        using var services = new GameServices(setup, options.Services);
        var host = new Host
        {
            Browser = new SystemBrowser(),
            Notifier = new SystemNotifier(),
            PictureDialog = new SystemPictureDialog(),
        };
        using var app = ZestyRoamerGame.Start(setup, host, services.Settings, options.Scene);
        AssetsManager.Instance.OnAllAssetsLoaded += () => LogMilestone("Catalogue loaded");
        speakers.Play(Sound);
        window.SetIcon(Art("shell/app-icon"));

        Loop(app, window);
        app.Quit();
        Log.Info("Quit");

        void QuitInGoodOrder(PosixSignalContext signal) => signal.Cancel = window.WantsToClose = true;
    }

    static void Loop(App app, GameWindow window)
    {
        var pacer = new FramePacer();
        while (!window.WantsToClose)
        {
            window.PumpEvents();
            double elapsed = pacer.NextFrame(app.IsPaused ? 10 : app.TargetFrameRate);
            if (app.IsPaused)
            {
                // A minimised game is just the one whose player needs telling.
                Device.Notifications.DeliverDue();
                continue;
            }
            app.Step(elapsed);
            window.Present();
            app.EndFrame();
            if (Time.Frame == 1)
                LogMilestone("First frame");
        }
    }

    static void LogMilestone(string what)
    {
        using var process = Process.GetCurrentProcess();
        Log.Info($"{what} after {(int)(DateTime.Now - process.StartTime).TotalMilliseconds} ms");
    }
}
