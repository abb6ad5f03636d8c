namespace Sendout;

/// <summary>The one door to sharing and to screen capture.</summary>
public static class Manager
{
    public static void SharePictureWithText(string text, Texture texture) =>
        ShareManager.instance.SharePictureWithText(text, texture);

    public static void ShareText(string text) => ShareManager.instance.ShareText(text);

    public static void SharePicture(Texture texture) => ShareManager.instance.SharePicture(texture);

    /// <summary>Calls back once this frame is drawn; with null twice when there was nothing to capture.</summary>
    public static void CaptureScreenshot(Action<Sprite?, string?> SpriteLoaded, string recordContent) =>
        ScreenshotManager.instance.CaptureScreenshotAsTexture(SpriteLoaded, recordContent);
}
