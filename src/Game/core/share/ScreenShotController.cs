using Sendout;
using ZestyRoamer;

namespace TapirFramework.Social;

/// <summary>The hub's camera: photographs the screen with the game's name on it, previews the photo and shares it.</summary>
public sealed class ScreenShotController : Component
{
    public required PictureHolder pictureHolder;
    public required Node gameNameUI;
    public required Node shareButton;
    public required PhotoEffect screenShotAnimator;

    /// <summary>Other controls over the picture, which a photo leaves out as it leaves out the share button.</summary>
    public Node[] otherControls = [];

    readonly string gameName = GameSettings.ProductName;
    readonly List<Node> posedAway = [];

    /// <summary>Null outside the hub.</summary>
    public static ScreenShotController? instance => Singleton.Find<ScreenShotController>();

    Node screenShotCanvasGroup => screenShotAnimator.Node;

    public static string NormalizeGameName(string name) => name.Replace(" ", "").ToLowerInvariant();

    public void TakeGachaScreenShot()
    {
        Pose(true);
        Manager.CaptureScreenshot(ScreenshotCaptured, "Hi");
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.screenShotTaken);
        Device.Analytics.LogAppEvent("gacha_screenshot_taken", 1);
    }

    public void ScreenshotCaptured(Sprite? sprite, string? recordContent)
    {
        Pose(false);
        if (sprite == null)
            return;
        pictureHolder.InitPictureHolder(sprite, recordContent);
        ShowPictureHolder(true);
        screenShotAnimator.TakeScreenshot();
        screenShotCanvasGroup.SetInput(true);
    }

    public void Cancel()
    {
        ShowPictureHolder(false);
        screenShotAnimator.CancelScreenshot();
        screenShotCanvasGroup.SetInput(false);
    }

    public void Share()
    {
        if (pictureHolder.GetTexture2D() is { } photo)
            Manager.SharePictureWithText(
                "Come and play this game with me\n\n#tapirclover #" + NormalizeGameName(gameName),
                photo
            );
    }

    public void TakePictureAndShare() => Run(PhotographThenShare());

    /// <summary>Shares the screen as this frame leaves it, without preview or sound.</summary>
    public void TakeScreenShotAndShare(string shareText) =>
        Run(
            ScreenshotManager.Capture(texture =>
            {
                if (texture != null)
                    Manager.SharePictureWithText(shareText, texture);
            })
        );

    public void ShowPictureHolder(bool visible) => pictureHolder.Node.Active = visible;

    protected override void OnFirstFrame()
    {
        if (Singleton.TryClaim(this))
            ShowPictureHolder(false);
        else
            Remove();
    }

    void Pose(bool forPhoto)
    {
        (gameNameUI.Active, shareButton.Active) = (forPhoto, !forPhoto);
        // Only those that were shown come back.
        if (forPhoto)
            posedAway.AddRange(otherControls.Where(control => control.Active));
        posedAway.ForEach(control => control.Active = !forPhoto);
        if (!forPhoto)
            posedAway.Clear();
    }

    IEnumerable<Wait> PhotographThenShare()
    {
        // Should this capture fail, an older photo must not go out in its place.
        pictureHolder.Clear();
        TakeGachaScreenShot();
        yield return Wait.NextFrame;
        Share();
    }
}
