namespace ZestyRoamer;

/// <summary>
/// Covers the screen during a server call. Each caller takes a <see cref="Hold"/> and lets it go on every way out;
/// the overlay lifts when the last one is let go, so a call made inside another's cannot lift it early.
/// </summary>
public sealed class LoadingOverlay : Component
{
    public required Node overlay;

    int holds;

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

    internal void Release() => overlay.Active = --holds > 0;

    protected override void OnCreate() => Singleton.KeepForever(this);
}
