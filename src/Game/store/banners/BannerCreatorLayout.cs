/*
 * Builds the poster studio's node tree and fills a BotCreateUI with the controls it drives. Build
 * makes the shared controls first, then Studio lays out the easel and Slip the order form, both
 * placing nodes the creator already holds. After that they talk through the creator's events:
 * Opened refreshes the footnote, PreviewChanged moves the mascot and the small face, and Created
 * plays the purchase sound. PreviewChanged carries null when the picture has been emptied, so its
 * handlers here must cope with that.
 */
using TapirFramework.Auth;
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

/// <summary>The poster studio: the banner on an easel, Biscuit among the paints, and the order slip.</summary>
public static class BannerCreatorLayout
{
    /// <summary>
    /// The writing width inside the slip. The card adds 32 to it, so it is 232 wide with 16 to
    /// spare on either side.
    /// </summary>
    const float SlipWidth = 200;
    const int LongestName = 40;

    /// <param name="characterBanner">Gets the button that opens the studio.</param>
    public static BotCreateUI Build(Node characterBanner)
    {
        // Made ahead of the creator because each is used twice: placed inside the upload button,
        // and held by the creator, which hides the prompt and fills the preview. Both places need
        // the same instance.
        var (prompt, preview) = (PosterLayout.Prompt(), new Image());
        var creator = new BotCreateUI
        {
            canvasGroup = Ui.Screen("Poster studio").Faded(0).Hidden(),
            openButton = Ui.Button(
                "Studio",
                style: ButtonStyle.Pearl,
                width: 92,
                height: 26,
                icon: "picture"
            ),
            closeButton = Ui.IconButton("back").Named("Back").ClosingOnEscape(),
            uploadSplashArtButton = PosterLayout.PictureButton(prompt, preview),
            uploadPrompt = prompt,
            botSplashArtImage = preview,
            confirmCreateBotButton = Ui.Button("Create banner", null, ButtonStyle.Primary, SlipWidth, 38),
            avatarFrameHandler = FramingLayout.Build(),
            imageUploader = new ImageUploader(),
            CharacterNameTMP = Ui.Text("", 12, Theme.InkSoft).Sized(SlipWidth, 18),
            BannerName = Ui.Field("Banner name", SlipWidth, 32),
        };
        // The limit works while typing; ValidateBotCreationInput checks only for a blank name and
        // not for a long one.
        creator.BannerName.MaxLength = LongestName;
        creator.Created += () => AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        // The open button hangs on the character banner and not in the creator's group, so it can
        // be clicked while the studio is hidden.
        characterBanner.Add(creator.openButton.Anchored(Anchor.BottomRight, 12, 46));

        creator.canvasGroup.With(
            Studio(creator).At(-126, 0),
            Slip(creator).At(268, -8),
            Ui.Row(gap: 8, creator.closeButton, Ui.Title("Poster studio")).Anchored(Anchor.TopLeft, 14, 11),
            creator.avatarFrameHandler
        );
        // The creator and the uploader sit on the outer layer, because the group inside it starts
        // hidden and is made inactive after each fade out. On the group itself, the creator would
        // get no first frame before the first opening, and that is where the open button is wired.
        return Ui.Layer("Banner creator", creator.canvasGroup).Having(creator.imageUploader).Attach(creator);
    }

    /// <summary>
    /// The poster is built at its own size, 652 by 318, and shrunk here by 0.76 to about 496 by 242
    /// to fit the easel. Shrinking it from outside leaves the upload button's own Size alone, which
    /// ExtractAvatarData reads for its scale.
    /// </summary>
    static Node Studio(BotCreateUI creator)
    {
        var biscuit = Mascot.Build(104);
        // Null comes from ResetUI, which also runs whenever the studio closes; without the early
        // return Biscuit would cheer at that too.
        creator.PreviewChanged += framing =>
        {
            if (framing == null)
                return;
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.happyEmotion);
            biscuit.State = MascotState.Cheering;
            biscuit.After(2, () => biscuit.State = MascotState.Standing);
        };
        return new Node("Studio").With(
            Ui.Picture(Art("creator/easel#stand"), 540, 420).At(0, -10),
            PosterLayout.Build(creator).Scaled(0.76f).At(0, 30),
            Ui.Picture(Art("creator/easel#ledge"), 540, 420).At(0, -10),
            Ui.Picture(Art("creator/paints"), 160, 100).At(-160, -166),
            biscuit.At(176, -212)
        );
    }

    /// <summary>
    /// The slip's button calls UploadAvatar directly, while the poster's picture reaches the same
    /// method through the click wired in OnFirstFrame, so both start the same pick and framing.
    /// </summary>
    static Box Slip(BotCreateUI creator) =>
        Ui.Card(SlipWidth + 32, 372)
            .With(
                new Box(Color.Clear, 12) { Outline = Theme.Lilac }.Stretched(5),
                Ui.Picture(Art("creator/clip"), 84, 36).Anchored(Anchor.Top, -20),
                Ui.Column(
                        gap: 8,
                        Ui.Title("Make a banner", 19, Theme.Ink),
                        creator.CharacterNameTMP,
                        Heading("picture", "Pick and frame a picture"),
                        Ui.Well(SlipWidth, 62)
                            .With(
                                Face(creator).Anchored(Anchor.Left, 8),
                                Ui.Button("Choose a picture", creator.UploadAvatar, ButtonStyle.Pearl, 130)
                                    .Anchored(Anchor.Right, 8)
                            ),
                        Ui.Paragraph("Pure white turns see-through in print.", SlipWidth, 10, Theme.InkSoft),
                        Heading("card", "Give it a name"),
                        creator.BannerName
                    )
                    .Anchored(Anchor.Top, 26),
                Footnote(creator).Anchored(Anchor.Bottom, 64),
                creator.confirmCreateBotButton.Anchored(Anchor.Bottom, 18)
            );

    // A guest should learn that it takes an account before the work, and not after.
    static Label Footnote(BotCreateUI creator)
    {
        var note = Ui.Text("", 10);
        // Runs at each opening, so the note follows the session as it stands then. It only
        // informs: the sending itself is stopped by Refusal.
        creator.Opened += _ =>
            (note.Text, note.Color) = SupabaseManager.Instance.IsSingedIn()
                ? ("Your banner goes to the print shop.", Theme.InkSoft)
                : ("Sign in first to send it off.", Theme.Rose);
        return note;
    }

    static Node Heading(string icon, string text) =>
        new Node("Heading")
            .Sized(SlipWidth, 26)
            .With(
                Ui.Row(gap: 6, Ui.Icon(icon, 16, Theme.Rose), Ui.Title(text, 13, Theme.Ink))
                    .Anchored(Anchor.BottomLeft)
            );

    // What the small square held.
    static Box Face(BotCreateUI creator)
    {
        // The tile is smaller than the framing dialog's face frame, so the chosen scale shrinks by
        // 48 / 72. A picture framed at 0.9 is shown here at 0.6, and the square holds the same
        // part of it.
        const float Size = 48;
        var (face, nobody) = (new Image(), Ui.Icon("user", 28, Theme.Mist));
        creator.PreviewChanged += framing =>
        {
            (face.Sprite, nobody.Node.Active) = (framing?.avatarSprite, framing == null);
            // With no framing the sprite is already null and the icon shows, so the pivot and
            // scale can keep their old values until the next picture sets them.
            if (framing != null)
                face.Pivoted(framing.avatarPivot)
                    .Scaled(framing.avatarScale * Size / FramingLayout.FaceSize)
                    .SetNativeSize();
        };
        return Ui.Tile(Size, Size).With(nobody, Ui.Layer("Window", face).Clipped(12), Ui.SelectionFrame());
    }
}
