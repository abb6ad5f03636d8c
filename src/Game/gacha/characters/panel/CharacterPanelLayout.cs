/*
 * Builds the node tree of the characters screen and joins its parts. Build first makes the light
 * cone, stage, collection and wardrobe pieces, hands their nodes and buttons to one
 * CharacterPanel, and then puts everything on a single screen. The panel joins most buttons to its
 * own methods on its first frame; only the wardrobe and gift presses are joined here. From then on
 * Refresh, run by a Binding, reads the handler, the panel and the wardrobe and sets captions,
 * input and transparency from them, so those parts need not know of each other.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The hub's characters panel: the collection at the left, the doll, and what can be done with it at the right.</summary>
public static class CharacterPanelLayout
{
    public static Node Build()
    {
        var lightcones = LightconeLayout.Build();
        var lightconeFrame = LightconeLayout.Frame(lightcones).Anchored(Anchor.TopRight, 14, 50);
        // The handler takes the particle handler of the light cone layout, so that layout has to
        // be built before it.
        var handler = StageLayout.Handler(lightcones.lightconeParticleHandler);
        var collection = new CollectionLayout();
        var wardrobe = new WardrobeLayout();
        // The back action is empty because the header's button becomes the panel's exitButton
        // below, and the panel joins it to ExitPanel. Single throws unless the header holds
        // exactly one button, so a second one there would break Build.
        var header = Ui.Header("Characters", onBack: () => { });
        var title = header.Caption();
        var (splashArt, lightconeArt) = (Ui.Picture(null, 356), new Image());
        var gifts = ActionButton("Gifts", "gift", ButtonStyle.Pearl);

        var panel = new CharacterPanel
        {
            scroller = collection.List,
            rowTemplate = CollectionLayout.Row,
            charactersPanel = collection.Root,
            openButton = collection.OpenButton,
            closeButton = collection.CloseButton,
            switchScrollViewModeButton = collection.ModeButton,
            switchScrollViewModeToggle = collection.ModeToggle,
            exitButton = header.GetInChildren<Button>().Single(),
            openCostumeButton = ActionButton("Wardrobe", "shirt", ButtonStyle.Primary),
            characterDisplaySwitchButton = ActionButton("Portrait", "picture", ButtonStyle.Glass),
            confirmEquipLightconeButton = lightcones.confirmSelectButton,
            buttonsHolder = Ui.Layer("Buttons"),
            eidolonButtons = EidolonLayout.Buttons(40),
            eidolonsHolder = Ui.Column(gap: 5).Anchored(Anchor.Left).Pivoted(Anchor.Centre).At(35, -32),
            costumeCanvasGroup = wardrobe.Root,
            characterCanvasGroup = StageLayout.Stage(handler),
            characterSplashArtCanvasGroup = Portrait(splashArt).Faded(0),
            lightconeCanvasGroup = LightconeLayout.Showpiece(lightconeArt).Faded(0),
            characterSplashArt = splashArt,
            lightconeSplashArt = lightconeArt,
            lightconeFrames = [lightconeFrame.Node],
            currentCharacterName = Ui.Title(""),
        };
        // The heading reads its mode and its items from the panel, so the collection can follow it
        // only once the panel exists.
        collection.Follow(panel);
        panel.eidolonsHolder.With(Ui.Text("Dances", 10, Theme.Mist));
        panel.eidolonsHolder.With(panel.eidolonButtons.Select(EidolonLayout.WithHint));
        panel.buttonsHolder.With(
            Ui.Column(gap: 8, panel.characterDisplaySwitchButton, gifts, panel.openCostumeButton)
                .Anchored(Anchor.BottomRight, 14, 16)
        );
        // This handler only turns to the costume page; the panel adds the one that opens the
        // wardrobe on its first frame. The panel has no field for the gift button, so both of its
        // handlers are added here.
        panel.openCostumeButton.Clicked += wardrobe.ShowCostumes;
        gifts.Clicked += wardrobe.ShowGifts;
        gifts.Clicked += panel.OpenCostumePanel;

        var switchCaption = panel.characterDisplaySwitchButton.Caption();
        // The portrait, the light cone and the empty notice share one parent so that Refresh can
        // move them sideways together with the doll.
        var otherViews = new Node("Other views").With(
            panel.characterSplashArtCanvasGroup,
            panel.lightconeCanvasGroup,
            NobodyYet(panel, handler)
        );
        // The dances and the light cone frame share one layer, so a single alpha and a single
        // input flag govern both.
        var sideControls = Ui.Layer("Side controls", panel.eidolonsHolder, lightconeFrame);
        return Ui.Screen(
                "Characters panel",
                panel.characterCanvasGroup,
                otherViews,
                NamePlate.Build(panel, handler),
                sideControls,
                panel.buttonsHolder,
                panel.confirmEquipLightconeButton,
                header,
                collection.OpenButton,
                collection.Root,
                wardrobe.Root,
                Ui.Balance(CurrencyType.StellarJade).Anchored(Anchor.TopRight, 14)
            )
            .Having(lightcones)
            .Having(panel)
            .Having(new Binding(Refresh));

        void Refresh()
        {
            bool hasCharacter = handler.currentCharacter != null;
            otherViews.X = handler.Node.X;
            // The side controls fade against the wardrobe: at a wardrobe alpha of 0.25 they stand
            // at 0.75. Their input follows chatOpen instead of the alpha, so it changes at once
            // and does not wait for the fade.
            sideControls.Alpha = 1 - wardrobe.Root.Alpha;
            sideControls.TakesInput = !panel.chatOpen;
            lightconeFrame.Node.TakesInput = !lightcones.inSelectMode;
            // With a save that holds no characters there is nobody to equip, to give a present to
            // or to show a portrait of.
            lightconeFrame.Interactable = gifts.Interactable = hasCharacter;
            panel.characterDisplaySwitchButton.Interactable = hasCharacter;
            // The caption names the view that a press leads to, not the one on screen.
            switchCaption.Text = panel.isShowingSplashArt ? "Doll" : "Portrait";
            title.Text = panel.chatOpen ? wardrobe.Title : "Characters";
        }
    }

    static Button ActionButton(string caption, string icon, ButtonStyle style) =>
        Ui.Button(caption, style: style, width: 104, height: 32, icon: icon);

    static Node Portrait(Image art) =>
        new Node("Portrait view").With(
            Ui.Glow(440, Theme.FourStar.WithAlpha(0.45f)).At(0, 26),
            art.At(-8, 32)
                .Having(
                    new UIMoveNumerEight
                    {
                        speed = 0.6f,
                        width = 2,
                        height = 3,
                    }
                )
        );

    /// <summary>
    /// Stands in for the doll while no character is shown: a darkened figure, a question mark and a
    /// card with a button that leads to the gacha panel.
    /// </summary>
    static Node NobodyYet(CharacterPanel panel, CharacterHandler handler)
    {
        var shadow = Ui.Picture(DollLayout.Sprites.skinFemaleMedium, 420)
            .Having(new GlowImage { fadeDuration = 2 });
        shadow.Color = Theme.Night;
        var card = Ui.Card(230, 118)
            .At(0, -70)
            .With(
                Ui.Column(
                    gap: 5,
                    Ui.Title("Nobody aboard yet", 16, Theme.Ink),
                    Ui.Paragraph(
                        "Every ten warps are sure to bring a four-star prize or better.",
                        196,
                        11.5f,
                        Theme.InkSoft
                    ),
                    Ui.Button(
                        "Go and warp",
                        () => PanelSwitcher.Instance!.OpenGachaPanel(),
                        ButtonStyle.Primary,
                        130
                    )
                )
            );
        var notice = new Node("Notice").With(shadow, Ui.Title("?", 64, Theme.Gold).At(0, 66), card).Hidden();
        // The Binding sits on the outer node and switches the inner one, so it does not hang on
        // the node it hides. The notice also gives way to the light cone view, which can have
        // something to show without a character.
        return new Node("Nobody yet")
            .With(notice)
            .Having(
                new Binding(() =>
                    notice.Active = handler.currentCharacter == null && !panel.IsShowingLightcone
                )
            );
    }
}
