/*
 * Builds the node tree of the showcase and wires its parts together. Build makes the card, the
 * portrait showcase and the button row first, because the share controls, the panel and the
 * manager all refer to them. The row of character buttons is placed among the share controls but
 * filled by the manager, which calls FaceButton for each character. The manager comes back hidden,
 * as the root of both the entry screen and the card panel.
 */
namespace ZestyRoamer.Profile;

/// <summary>The showcase: a screen to enter an account number on, and the card that opens over it.</summary>
public static class ProfileLayout
{
    public static MihomoManager Build()
    {
        var card = CardLayout.Build();
        var showcase = PortraitLayout.Showcase(card);
        var buttons = Ui.Row(gap: 6);
        // The panel is made empty because the exit action below needs it before there are share
        // controls to put into it. It stays hidden until the manager's Show, and the exit action
        // hides it again.
        var panel = Ui.Screen("Card panel").Hidden();
        var share = Sharing(buttons, showcase, onExit: () => panel.Active = false);
        panel.With(
            new Node("Frame")
                .Sized(800, 450)
                .With(card.At(0, -19).With(PortraitLayout.Stub(card, showcase)), share.Stretched())
        );

        var manager = new MihomoManager
        {
            inputHandler = EntryLayout.Input(),
            characterCardPanel = panel,
            characterCard = card,
            characterButtonTemplate = FaceButton,
            characterButtonsHolder = buttons,
            icons = ProfileIcons.Shipped,
        };
        // These run from when the screen opens, so that they are ready for the first card.
        return manager
            .Stretched()
            .Hidden()
            .Having(manager.inputHandler)
            .Having(card.relicScorer)
            .Having(showcase)
            .With(EntryLayout.Build(manager), panel);
    }

    /// <summary>
    /// The exitButton is a whole layer: the header, the character buttons and the outfit switch sit
    /// under it, so hiding that node hides them all.
    /// </summary>
    static MihomoShare Sharing(Node characterButtons, CharacterClotheShowcase showcase, Action onExit)
    {
        var share = new MihomoShare
        {
            shareButton = Ui.Button("Share", style: ButtonStyle.Primary, width: 96, height: 30, icon: "share")
                .Anchored(Anchor.TopRight, 12, 8),
            exitButton = Ui.Layer(
                "Controls",
                Ui.Header("Showcase", onExit).At(14, -9),
                characterButtons.Anchored(Anchor.Top, 6),
                Ui.Button("Outfit", showcase.SwitchView, ButtonStyle.Pearl, 70, 22, icon: "shirt")
                    .Anchored(Anchor.TopLeft, 218, 93)
            ),
            gameShareIcon = Ui.Row(
                    gap: 8,
                    Ui.Picture(Art("shell/app-icon"), 32),
                    Ui.Title(GameSettings.ProductName, 20)
                )
                .Anchored(Anchor.Top, 7)
                .Hidden(),
        };
        return share.With(share.exitButton, share.shareButton, share.gameShareIcon);
    }

    /// <summary>
    /// Has to make new nodes at each call, as every character gets a button of its own. The
    /// portrait is 96 wide in a tile of 34 and is clipped by the window; the selection frame stays
    /// outside that window, so it is not cut.
    /// </summary>
    static CharacterButton FaceButton()
    {
        var (portrait, selection) = (Ui.Picture(null, 96), Ui.SelectionFrame(9));
        var button = Ui.Tappable(
            new Box(Theme.TileLit, 9)
                .Sized(34)
                .With(new Node("Window").Stretched().Clipped(9).With(portrait), selection)
        );
        return button.Node.Attach(
            new CharacterButton
            {
                button = button,
                portrait = portrait,
                selection = selection.Node,
            }
        );
    }
}
