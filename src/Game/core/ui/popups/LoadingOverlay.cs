namespace ZestyRoamer;

/// <summary>
/// Covers the screen during a server call. Each caller takes a <see cref="Hold"/> and lets it go on every way out;
/// the overlay lifts when the last one is let go, so a call made inside another's cannot lift it early.
/// </summary>
public sealed class LoadingOverlay : Component
{
    public required Node overlay;

    int holds;

    // The holds of callers that show and hide rather than keep a hold; each hide lets go of one show.
    readonly Stack<OverlayHold> shows = [];

    public static bool IsShown => Live.overlay.Active;

    static LoadingOverlay Live => Singleton.Require<LoadingOverlay>();

    /// <summary>Shows the overlay until the hold is disposed: <c>using var busy = LoadingOverlay.Hold();</c></summary>
    public static OverlayHold Hold()
    {
        var live = Live;
        live.holds++;
        live.overlay.Active = true;
        return new OverlayHold(live);
    }

    /// <summary>Shows the overlay until a matching <see cref="Hide"/>; a hold says the same where it can be kept.</summary>
    public static void Show() => Live.shows.Push(Hold());

    /// <summary>Lets go of the latest <see cref="Show"/>; without one it does nothing.</summary>
    public static void Hide()
    {
        if (Live.shows.TryPop(out var shown))
            shown.Dispose();
    }

    internal void Release() => overlay.Active = --holds > 0;

    protected override void OnCreate() => Singleton.KeepForever(this);
}
