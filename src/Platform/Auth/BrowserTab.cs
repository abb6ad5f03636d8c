namespace ZestyRoamer.Platform;

public enum TabNotice
{
    Open,
    Close,
    PageLoad,
    MultiWindowOpen,
    MultiWindowClose,
    Scheme,
    GoBack,
    GoForward,
    ExecuteJavascript,
    PageStarted,
    BackButtonClose,
}

public delegate void TabListener(TabNotice kind, string? data, string? error);

/// <summary>The tab for signing in. On a desktop it is the system browser, which tells nothing and is the player's to close.</summary>
public static class BrowserTab
{
    static readonly PerGame<TabListener> listener = new();

    public static void Open(string url, TabListener onNotice)
    {
        listener.Value = onNotice;
        bool opened = Device.Browser.Open(url);
        onNotice(TabNotice.Open, null, opened ? null : "The browser could not be opened.");
    }

    /// <summary>Does nothing when no tab is open.</summary>
    public static void Close()
    {
        listener.Value?.Invoke(TabNotice.Close, null, null);
        listener.Value = null;
    }
}
