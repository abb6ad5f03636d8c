namespace ZestyRoamer;

/// <summary>One caller's claim on the busy overlay; disposing it a second time does nothing.</summary>
public sealed class OverlayHold : IDisposable
{
    LoadingOverlay? held;

    internal OverlayHold(LoadingOverlay overlay) => held = overlay;

    public void Dispose()
    {
        held?.Release();
        held = null;
    }
}
