/*
 * Builds the photo preview and wires it to its controller. The controller's node holds the game's
 * name and the effect; the effect holds the dimming, the holder and the flash. Taking a photo
 * shows the holder and plays the effect, and the holder's buttons lead back to the controller.
 */
using ZestyRoamer;

namespace TapirFramework.Social;

public static class ScreenShotLayout
{
    /// <summary>The round camera button, for the screen that offers photos.</summary>
    public static Button PhotoButton() =>
        Ui.IconButton("camera", () => ScreenShotController.instance!.TakeGachaScreenShot(), 32)
            .Named("Photo");

    /// <param name="photoButton">Kept out of the picture.</param>
    /// <param name="otherControls">Kept out of the picture too, while they are shown.</param>
    public static ScreenShotController Build(INode photoButton, params INode[] otherControls)
    {
        // The 500 by 310 border leaves 26 units beside the 448 by 252 picture and 29 above and
        // below.
        var holder = new PictureHolder
        {
            image = Ui.Picture(null, 448, 252),
            border = Ui.Picture(null, 500, 310),
            borderSprite = Art("shell/photo-frame"),
            cancelButton = Ui.Button("Cancel", style: ButtonStyle.Pearl, width: 120).ClosingOnEscape(),
            shareButton = Ui.Button("Share", style: ButtonStyle.Primary, width: 140, icon: "share"),
        };
        // The print is a node apart from the buttons, so the effect's scaling and tilting leave
        // them upright.
        var print = new Node("Print")
            .At(0, 26)
            .With(holder.border, new Box(Theme.Night).Sized(448, 252), holder.image);
        holder.With(print, Ui.Row(gap: 12, holder.cancelButton, holder.shareButton).At(0, -166));

        var effect = new PhotoEffect
        {
            flash = Ui.Curtain(Color.White),
            dim = Ui.Dim().Faded(0),
            print = print,
        };
        // The flash comes last so that it covers the print. Input stays off until a photo arrives,
        // or this stretched layer would block the screen beneath.
        effect.Stretched().With(effect.dim, holder.Hidden(), effect.flash).Node.SetInput(false);

        var gameName = Ui.Row(
                gap: 5,
                Ui.Icon("sparkle", 18, Theme.Gold),
                Ui.Title(GameSettings.ProductName, 16)
            )
            .Anchored(Anchor.BottomLeft, 16)
            .Hidden();
        var controller = new ScreenShotController
        {
            pictureHolder = holder,
            gameNameUI = gameName,
            shareButton = photoButton.Node,
            screenShotAnimator = effect,
            otherControls = [.. otherControls.Select(control => control.Node)],
        };
        holder.cancelButton.Clicked += controller.Cancel;
        holder.shareButton.Clicked += controller.Share;
        return controller.Stretched().With(gameName, effect);
    }
}
