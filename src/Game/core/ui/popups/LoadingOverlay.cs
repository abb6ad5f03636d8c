namespace ZestyRoamer;

/// <summary>Covers the screen during a server call. Whoever shows it hides it again on every way out.</summary>
public sealed class LoadingOverlay : Component
{
    public required Node overlay;

    public static bool IsShown => Overlay.Active;

    static Node Overlay => Singleton.Require<LoadingOverlay>().overlay;

    public static void Show() => Overlay.Active = true;

    public static void Hide() => Overlay.Active = false;

    protected override void OnCreate() => Singleton.KeepForever(this);
}
