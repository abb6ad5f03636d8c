namespace ZestyRoamer.Minigames;

/// <summary>Takes the picture of the jar, and shares it.</summary>
public sealed class SuikaScreenshotController : Component
{
    public const string ShareText = "Come and play this game with me\n\n#tapirclover #zestyroamer";

    public required Camera captureCamera;
    public int width = 256;
    public int height = 256;

    /// <summary>The pixels that are kept, of a view as tall as the camera's.</summary>
    public required Rect captureArea;

    public static SuikaScreenshotController Instance => Singleton.Require<SuikaScreenshotController>();

    public Texture CaptureScreenshot()
    {
        var view = new Vector2(width, height);
        var size = Vector2.Clamp(captureArea.Size, Vector2.Zero, view);
        float unitsPerPixel = Renderer.DesignSize.Y / height;
        var corner = (captureArea.Min - view / 2) * unitsPerPixel;
        // The camera's node rather than its world, for the carriage behind the jar.
        return Screen.Capture(
            captureCamera.Node,
            new Rect(corner, corner + size * unitsPerPixel),
            (int)size.X,
            (int)size.Y
        );
    }

    public void Share(Texture picture)
    {
        Log.Info("sharing");
        Sendout.Manager.SharePictureWithText(ShareText, picture);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);
}
