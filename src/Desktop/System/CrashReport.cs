using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>
/// What becomes of a fault that nothing else caught, on whatever thread: the log has it, the save is written once
/// unless the save is what failed, and the system's message box tells the player where the log is.
/// </summary>
sealed unsafe class CrashReport : IDisposable
{
    /// <summary>The code that the system's own list gives a fault inside a program.</summary>
    public const int ExitCode = 70;

    // How long a fault on another thread waits for the game's thread to come round to it between frames.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly Type[] SaveTypes =
    [
        typeof(DataPersistenceManager),
        typeof(FileDataHandler),
        typeof(GameData),
    ];

    readonly DesktopLog log;
    readonly string logPath;
    readonly Thread gameThread = Thread.CurrentThread;
    readonly ManualResetEventSlim takenUp = new();
    Exception? fault;

    /// <summary>Made on the game's thread.</summary>
    public CrashReport(DesktopLog log, string logPath)
    {
        (this.log, this.logPath) = (log, logPath);
        AppDomain.CurrentDomain.UnhandledException += Unhandled;
        TaskScheduler.UnobservedTaskException += Unobserved;
    }

    /// <summary>A fault on another thread waits for the game's thread to end the game; its loop asks between frames.</summary>
    public bool IsPending => Volatile.Read(ref fault) != null;

    /// <summary>On the game's thread, between frames or from a frame that broke: saves, tells the player and ends.</summary>
    [DoesNotReturn]
    public void EndGame(Exception? fromTheFrame)
    {
        if (fromTheFrame != null)
            Record(fromTheFrame, "in a frame");
        takenUp.Set();
        Tell(saved: !IsFromTheSave(fault) && TrySave());
        Environment.Exit(ExitCode);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= Unhandled;
        TaskScheduler.UnobservedTaskException -= Unobserved;
    }

    void Unhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        var error = args.ExceptionObject as Exception ?? new Exception(args.ExceptionObject.ToString());
        var thread = Thread.CurrentThread;
        Record(error, $"on the thread \"{thread.Name ?? thread.ManagedThreadId.ToString()}\"");
        // Saving from here could catch the record half-changed by a frame; only the game's own thread may.
        if (thread != gameThread && takenUp.Wait(Patience))
            Thread.Sleep(Timeout.Infinite);
        Tell(saved: false);
        Environment.Exit(ExitCode);
    }

    // Such a task's work is lost, but the game is sound: it goes on.
    void Unobserved(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        Write(LogLevel.Error, $"A task failed, and nothing waited for it: {args.Exception}");
        args.SetObserved();
    }

    void Record(Exception error, string where)
    {
        Interlocked.CompareExchange(ref fault, error, null);
        Write(LogLevel.Critical, $"The game has to close after a fault {where} that nothing caught: {error}");
    }

    void Write(LogLevel level, string line) => log.Log(level, default, line, null, static (line, _) => line);

    bool TrySave()
    {
        try
        {
            var manager = DataPersistenceManager.instance;
            manager.SaveToLocal();
            return !manager.IsFileBehind;
        }
        catch (Exception error)
        {
            Write(LogLevel.Error, $"The save could not be written on the way out: {error}");
            return false;
        }
    }

    // Its own failure is the one thing a save must not be asked to repeat.
    static bool IsFromTheSave(Exception? error) =>
        error != null
        && (
            new StackTrace(error).GetFrames().Any(frame => IsSaveCode(frame.GetMethod()?.DeclaringType))
            || IsFromTheSave(error.InnerException)
        );

    static bool IsSaveCode(Type? type)
    {
        for (; type != null; type = type.DeclaringType)
            if (SaveTypes.Contains(type))
                return true;
        return false;
    }

    void Tell(bool saved)
    {
        string progress = saved
            ? "Your progress has been saved."
            : "Your progress could not be saved on the way out; the last save is kept.";
        string text =
            $"Zesty Roamer ran into a fault that it cannot get past, and has to close.\n\n{progress}\n\n"
            + $"What went wrong is written in the log:\n{logPath}";
        if (
            !SDL_ShowSimpleMessageBox(
                SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                GameSettings.ProductName,
                text,
                null
            )
        )
            Write(LogLevel.Error, $"The message box could not be shown: {SDL_GetError()}");
    }
}
