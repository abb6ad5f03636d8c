namespace ZestyRoamer.Platform;

/// <summary>Opens pages in the player's browser, and speaks up when this machine has none that will open.</summary>
public sealed class WebBrowser(IBrowser browser)
{
    /// <summary>A page could not be opened, and the player should be told.</summary>
    public event Action? Unavailable;

    public bool Open(string url)
    {
        if (browser.Open(url))
            return true;
        Unavailable?.Invoke();
        return false;
    }
}
