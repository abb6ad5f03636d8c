using System.Globalization;
using Microsoft.Extensions.Logging;

namespace ZestyRoamer.Desktop;

/// <summary>Logs to the console and to a bounded file, each message on one line of its own.</summary>
sealed class DesktopLog(string path) : ILogger
{
    readonly BoundedLogFile file = new(path);

    /// <summary>Off until the window is open, so that a start that fails says one line and no more.</summary>
    public bool EchoesToConsole { get; set; }

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        string mark = level switch
        {
            LogLevel.Warning => "warning: ",
            >= LogLevel.Error => "error: ",
            _ => "",
        };
        string line =
            $"{DateTime.Now.ToString("s", CultureInfo.InvariantCulture)} {mark}{LogText.OneLine(format(state, error))}";
        if (EchoesToConsole)
            Console.WriteLine(line);
        file.TryAppend(line);
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;
}
