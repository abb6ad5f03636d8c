/*
 * Builds the dialog in which a picture is framed twice, first for the banner and then for the
 * face. One picture node is shared by the AvatarFrameHandler and the UIPanImage that drags it, and
 * each step has its own frame over it. Mat puts picture and frames in one clipped window, and
 * StepBegan changes the texts as the handler moves on. The dialog starts hidden and is shown when
 * BotCreateUI opens it with a picked picture.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

/// <summary>The framing dialog: the picture on a cutting mat, and beside it Biscuit's advice and the zoom.</summary>
public static class FramingLayout
{
    /// <summary>
    /// Public because the order slip divides by it to show the same face at another size. The
    /// avatar scale the dialog hands over is relative to this frame.
    /// </summary>
    public const float FaceSize = 72;

    /// <summary>
    /// The mat and the 176 wide column share the card: 22 + 370 + 20 + 176 + 22 = 610. Widening the
    /// mat means widening the card, or the two will meet. The frames' shade is also derived from
    /// this width.
    /// </summary>
    const float MatWidth = 370;
    const float MatHeight = 316;

    public static AvatarFrameHandler Build()
    {
        // Solid so that the pointer can hit it: UIPanImage begins a drag only when the topmost
        // node under the pointer is this very picture.
        var picture = new Image().Solid();
        var dialog = new AvatarFrameHandler
        {
            titleText = Ui.Title("", 17, Theme.Ink),
            targetAvatar = picture,
            panImage = new UIPanImage
            {
                imageRectTransform = picture.Node,
                splashArtBounds = Frame(AvatarFrameHandler.AVATAR_FRAME_SIZE, "thirds"),
                avatarBounds = Frame(FaceSize, "face"),
            },
            confirmButton = Ui.Button("Next", style: ButtonStyle.Primary, width: 176, height: 36),
            cancelButton = Ui.Button("Cancel", style: ButtonStyle.Pearl, width: 176).ClosingOnEscape(),
            scaler = Ui.Slider(124).Named("Zoom"),
            minScale = 0.5f,
            maxScale = 1,
        };

        var (step, advice) = (Ui.Tag(""), Ui.Paragraph("", 156, 11, Theme.Ink));
        dialog.StepBegan += state =>
        {
            // Any state but CreatingSplashArt gets the texts of the second step.
            bool first = state == AvatarCreationState.CreatingSplashArt;
            step.Caption().Text = first ? "Step 1 of 2" : "Step 2 of 2";
            advice.Text = first
                ? "Drag and zoom until the frame holds what the banner should show."
                : "Now drag the picture until the face sits in the small square.";
            // The button's name changes along with its caption, so the two agree in both steps.
            dialog.confirmButton.Named(first ? "Next" : "Done").Caption().Text = first ? "Next" : "Done";
        };

        // The height leaves 390 - 22 - 316 = 52 above the mat, which is the room the title has.
        var card = Ui.Card(610, 390, 20)
            .Solid()
            .Having(new PopIn())
            .With(
                new Box(Color.Clear, 16) { Outline = Theme.Lilac }.Stretched(5),
                dialog.titleText.Anchored(Anchor.Top, 18),
                Mat(dialog.panImage).Anchored(Anchor.BottomLeft, 22),
                Ui.Column(
                        gap: 9,
                        Ui.Well(176, 80).With(step.At(0, 38), advice.At(0, -6)),
                        new Node("Biscuit").Sized(176, 96).With(Mascot.Build(104).At(0, -48)),
                        Ui.Row(
                            gap: 12,
                            Ui.Icon("picture", 11, Theme.InkSoft),
                            dialog.scaler,
                            Ui.Icon("picture", 18, Theme.InkSoft)
                        ),
                        dialog.confirmButton,
                        dialog.cancelButton
                    )
                    .Anchored(Anchor.BottomRight, 22)
            );
        return Ui.Layer("Framing", Ui.Dim(), card).Faded(0).Hidden().Attach(dialog);
    }

    /// <summary>
    /// Picture and frames must stay siblings here, because ClampToBoundary compares their positions
    /// directly and needs them in the same space. The window cuts off whatever part of the picture
    /// or the shade runs past the mat.
    /// </summary>
    static Image Mat(UIPanImage pan) =>
        Ui.Picture(Art("creator/mat"), MatWidth, MatHeight)
            .With(
                Ui.Layer("Window", pan.imageRectTransform, pan.splashArtBounds, pan.avatarBounds)
                    .Clipped()
                    .Having(pan),
                new Box(Color.Clear, 18) { Outline = Theme.Pearl, OutlineWidth = 6.5f }.Stretched(-6)
            );

    // The shade is one outline, wide enough to reach the edges of the mat.
    static Node Frame(float size, string guide) =>
        new Node("Frame")
            .Sized(size)
            .With(
                new Box(Color.Clear) { Outline = Theme.Panel, OutlineWidth = MatWidth / 2 }.Stretched(
                    -MatWidth / 2
                ),
                Ui.Picture(Art("creator/guides#" + guide), size).Having(new GlowImage()),
                Ui.SelectionFrame(2)
            );
}
