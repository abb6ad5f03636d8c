using TapirFramework.Social;

namespace ZestyRoamer.Profile;

/// <summary>Shares a picture of the card, with the game's name in place of the buttons.</summary>
public sealed class MihomoShare : Component
{
    const string ShareText = "Come at check out this game with me!\n#tapirclover #ZestyRoamer";

    public required Button shareButton;

    /// <summary>Holds the way out, and every other control that has no place in the picture.</summary>
    public required Node exitButton;
    public required Node gameShareIcon;

    protected override void OnFirstFrame() => shareButton.Clicked += () => Run(Share());

    IEnumerable<Wait> Share()
    {
        Pose(true);
        yield return Wait.NextFrame;
        ScreenShotController.instance!.TakeScreenShotAndShare(ShareText);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Pose(false);
    }

    void Pose(bool forPicture)
    {
        shareButton.Node.Active = exitButton.Active = !forPicture;
        gameShareIcon.Active = forPicture;
    }
}
