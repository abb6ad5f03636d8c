namespace Sendout;

/// <summary>Captures the screen once a frame has been drawn. It is made when first needed, and goes with its scene.</summary>
public sealed class ScreenshotManager : Component
{
    public const string filename = "Screenshot.png";

    public static ScreenshotManager instance =>
        Singleton.Find<ScreenshotManager>() ?? Scenes.Current!.Add(new ScreenshotManager());

    public string GetFullPath() => DataFolder + "/" + filename;

    public void CaptureScreenshotAsTexture(Action<Sprite?, string?> SpriteLoaded, string recordContent) =>
        Run(
            Capture(texture =>
                SpriteLoaded(
                    texture == null ? null : new Sprite(texture, Anchor.BottomLeft),
                    texture == null ? null : recordContent
                )
            )
        );

    /// <summary>Writes the screen to a file in the data folder.</summary>
    public void CaptureScreenshot() => Run(Capture(texture => Write(GetFullPath(), texture)));

    public void GetScreenshotAsSprite(Action<Sprite?>? loaded) =>
        GetScreenshotAsTexture(texture => loaded?.Invoke(texture == null ? null : new Sprite(texture)));

    /// <summary>Reads that file back, after a second in which it may still be written.</summary>
    public void GetScreenshotAsTexture(Action<Texture?>? loaded) =>
        this.After(
            1,
            () =>
            {
                var texture = Texture.Load(GetFullPath());
                if (texture == null)
                    Log.Error($"Error loading screenshot {GetFullPath()}: it is missing or no picture");
                loaded?.Invoke(texture);
            }
        );

    internal static void Write(string path, Texture? texture)
    {
        if (texture != null)
            AtomicFile.TryWrite(path, texture.EncodePng());
    }

    internal static IEnumerable<Wait> Capture(Action<Texture?> captured)
    {
        yield return Wait.EndOfFrame;
        captured(Screen.Capture());
    }

    protected override void OnCreate() => Singleton.TakeOver(this);
}
