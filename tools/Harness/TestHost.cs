using Microsoft.Extensions.Logging;

namespace ZestyRoamer.Harness;

/// <summary>The outside world of a test game: it does nothing, and remembers what it was asked.</summary>
public sealed class TestHost : TimeProvider, IBrowser, INotifier, IPictureDialog, ILogger
{
    /// <summary>The wall clock. It moves with the frames, and a test may set it.</summary>
    public DateTime Now { get; set; } = new(2030, 3, 1, 12, 0, 0);
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Whether the browser opens what it is given; a test may take it away.</summary>
    public bool HasBrowser { get; set; } = true;
    public List<Notification> Notified { get; } = [];
    public List<string> Logged { get; } = [];

    /// <summary>What the file dialog answers. Until a test sets it, the player cancels.</summary>
    public DialogAnswer Picks { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);

    bool IBrowser.Open(string url)
    {
        if (HasBrowser)
            OpenedUrls.Add(url);
        return HasBrowser;
    }

    void INotifier.Show(Notification notification, Importance importance) => Notified.Add(notification);

    void IPictureDialog.Open(Action<DialogAnswer> answer) => answer(Picks);

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        lock (Logged)
            Logged.Add(format(state, error));
    }

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;
}
