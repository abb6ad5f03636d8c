namespace ZestyRoamer;

/// <summary>Gives the game's font a fallback, so that names in other scripts can be read.</summary>
public sealed class FontLoader : Component
{
    public string fontLabel = "DroidSansFallback";

    protected override void OnFirstFrame()
    {
        if (Fonts.Load(fontLabel) is not { } font)
        {
            Log.Error("Failed to load fallback font");
            return;
        }
        Log.Info("Load fallback font successfully");
        Fonts.Fallbacks = [font];
    }
}
