/*
 * Builds the banner card and the BannerHandler that later fills it. Build creates the handler with
 * all its pictures and labels, places these in one layer for each warp type, and stacks the layers
 * over the shared backdrop. Layers and pass tags start hidden until SetBanner chooses among them.
 * Featured art sits on stages that slide in whenever the handler raises Shown. The remaining
 * methods make single pieces, some with fixed art and some with empty images for the handler.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The large banner card: words and four-stars on its pearl side, the five-star before its scenery on the other.</summary>
public static class BannerLayout
{
    const float Width = 652;
    /// <summary>
    /// InScenery clips to Height + 50 = 368, moved up by 25. Its lower edge stays at the card's,
    /// 159 below the centre, while the upper one rises to 209, leaving 50 for art to stand out; the
    /// inner node's -25 puts the stage back in the middle.
    /// </summary>
    const float Height = 318;

    /// <param name="canvasGroup">All that gives way when a pull begins.</param>
    public static BannerHandler Build(Node canvasGroup)
    {
        // One widget fills two roles: the handler colours the tag as warpTypeCard and writes its
        // caption as warpType.
        var kind = Ui.Tag("", size: 12);
        // Shared in the same way: the handler writes this label, and NamePlate puts it on the
        // plate.
        var name = Ui.Title("", 17);
        var banner = new BannerHandler
        {
            bannerCanvasGroup = canvasGroup,
            characterUI = Ui.Layer("Character banner").Hidden(),
            lightconeUI = Ui.Layer("Light cone banner").Hidden(),
            regularUI = Ui.Layer("Regular banner").Hidden(),
            backdrop = Ui.Picture(null, 430, Height),
            fiveStarLightcone = new Image(),
            fourStarLightcones = [ConeInSlot(), ConeInSlot(), ConeInSlot()],
            fiveStarCharacter = new Image(),
            fourStarCharacters = [Portrait(), Portrait(), Portrait()],
            fiveStarName = name,
            fiveStarPlate = NamePlate(name),
            bannerName = Ui.Title("", 26, Theme.Ink).Aligned(Anchor.Left).Sized(200, 72),
            warpType = kind.Caption(),
            warpTypeCard = kind,
            starRailPassTag = PassTag(CurrencyType.StarRailPass, "Pass", showsBalance: true),
            starRailSpecialPassTag = PassTag(CurrencyType.StarRailSpecialPass, "Special pass"),
            PreviousButton = Ui.IconButton("back", size: 22).Named("Previous variant"),
            NextButton = Ui.IconButton("next", size: 22).Named("Next variant"),
            VariantIndexTMP = Ui.Text("", 11),
        };
        banner.bannerName.Wraps = true;

        // The order matters, as the layers below take their stage by index: 0 for characters, 1
        // for light cones, 2 for regulars.
        Node[] stages = [Stage(banner.fiveStarCharacter), Stage(FeaturedCone(banner)), Stage(Regulars())];
        // Shown also fires when the variant changes, so new art makes the same entrance as a new
        // banner. All three stages replay, though one layer is visible.
        banner.Shown += _ => Array.ForEach(stages, Enter);
        banner.characterUI.With(
            Blurb("Featured passengers come more often."),
            Slots(banner.fourStarCharacters, stars: 4),
            InScenery(stages[0]),
            VariantStepper(banner).Anchored(Anchor.BottomRight, 12)
        );
        banner.lightconeUI.With(
            Blurb("Featured light cones come more often."),
            Slots(banner.fourStarLightcones, stars: 4),
            InScenery(stages[1])
        );
        banner.regularUI.With(
            Blurb("Open all year, to all the regulars."),
            Slots(RegularPrizes(), stars: 5),
            InScenery(stages[2])
        );

        // Children go from back to front. The backdrop takes the right 430 and the pearl card the
        // left 290 of 652, so the card covers the backdrop's edge by 68. The type layers must
        // follow both to stay visible.
        return banner
            .Sized(Width, Height)
            .With(
                new Box(Color.Clear, 16) { Shadow = Theme.Shadow, ShadowDrop = 5 }.Stretched(),
                banner.backdrop.Anchored(Anchor.Right),
                Twinkles().Sized(340, 260).At(135, 0),
                Ui.Picture(Art("banners/card"), 290, Height).Anchored(Anchor.Left),
                banner.characterUI,
                banner.lightconeUI,
                banner.regularUI,
                kind.Anchored(Anchor.TopLeft, -7, 13),
                banner.bannerName.Anchored(Anchor.TopLeft, 20, 42),
                banner.fiveStarPlate.Anchored(Anchor.BottomLeft, 250, 12),
                banner.starRailPassTag.Anchored(Anchor.TopRight, 10),
                banner.starRailSpecialPassTag.Anchored(Anchor.TopRight, 10)
            );
    }

    /// <summary>
    /// The promise about 10 warps is fixed text and is not worked out from the pull odds, so a
    /// change to those must be repeated here.
    /// </summary>
    static Label Blurb(string secondLine) =>
        Ui.Paragraph("Every 10 warps hold a 4-star or better.\n" + secondLine, 215, 11, Theme.InkSoft)
            .Aligned(Anchor.TopLeft)
            .Anchored(Anchor.TopLeft, 20, 119);

    /// <summary>
    /// Without art this makes an empty slot, whose picture and pivot come later through
    /// ShowAboutPivot; the regular prizes pass their art at once.
    /// </summary>
    static Image Portrait(Sprite? art = null) => Ui.Picture(art, 180).Pivoted(Utils.GetSpritePivot(art));

    /// <summary>
    /// Slot lifts its content by 12 to suit portraits, and the -12 here cancels that, so the cone
    /// is centred. At 98 wide in a slot of 61, it loses 18.5 on either side.
    /// </summary>
    static Image ConeInSlot(Sprite? art = null) => Ui.Picture(art, 98, 137).At(0, -12);

    /// <summary>
    /// These prizes do not come from the banner's data: one character, one light cone and one item,
    /// matching the three slots of the other layers.
    /// </summary>
    static Image[] RegularPrizes() =>
        [
            Portrait(Art("cast/castell-splash")),
            ConeInSlot(Art("lightcones/fishing-for-the-moon")),
            Ui.Picture(Art("items/golden-trash"), 72),
        ];

    /// <summary>
    /// Three slots of 61 with two gaps of 6 make a row 195 wide, which starts 20 from the left and
    /// so ends at 215, well within the 290 of the pearl card.
    /// </summary>
    internal static Node Slots(Image[] pictures, int stars) =>
        Ui.Row(gap: 6, pictures.Select(picture => Slot(picture, stars))).Anchored(Anchor.BottomLeft, 20, 20);

    // The pearl frame rounds the corners off, which is far cheaper to draw than a rounded clip.
    static Box Slot(Image picture, int stars) =>
        new Box(Theme.Tile) { Bottom = Theme.OfRarity(stars) }
            .Sized(61, 136)
            .With(
                Ui.Layer("Window", new Node("Eye line").At(0, 12).With(picture)).Clipped(),
                new Box(Theme.Dim).Sized(61, 19).Anchored(Anchor.Bottom).With(Ui.Stars(stars, 11)),
                new Box(Color.Clear, 14) { Outline = Theme.Pearl, OutlineWidth = 5.5f }.Stretched(-5)
            );

    /// <summary>
    /// Two nodes keep two movements apart: Enter places and fades the outer one, while the floating
    /// component sits on the inner one.
    /// </summary>
    static Node Stage(INode featured) =>
        new Node("Stage").With(
            new Node("Hover")
                .Having(
                    new UIMoveNumerEight
                    {
                        speed = 0.6f,
                        width = 2,
                        height = 2.5f,
                    }
                )
                .With(featured)
        );

    // The featured art may stand up out of the card, but leaves it nowhere else.
    static Node InScenery(Node stage) =>
        new Node("Scenery")
            .Sized(Width, Height + 50)
            .At(0, 25)
            .Clipped()
            .With(new Node().At(0, -25).With(stage));

    static void Enter(Node stage)
    {
        // Stops an entrance still under way, which would otherwise go on moving the stage against
        // the new one. The stage then starts 36 to the right and unseen, and is opaque after 0.2
        // seconds, halfway through its slide.
        stage.KillTweens();
        stage.At(36, 0).MoveXTo(0, 0.4f).Eased(Ease.OutCubic);
        stage.Faded(0).FadeTo(1, 0.2f);
    }

    /// <summary>
    /// Frames the handler's own image, so ShowLightcones changes the picture inside without
    /// rebuilding the frame.
    /// </summary>
    static Node FeaturedCone(BannerHandler banner) =>
        LightconeFrame.Around(banner.fiveStarLightcone, 190, gleams: true).Rotated(-6).At(170, 18);

    /// <summary>
    /// A fixed group that SetBanner leaves alone. The largest figure comes last, so it stands
    /// before the two at its sides.
    /// </summary>
    static Node Regulars() =>
        new Node("Regulars").With(
            Regular("stelle", 215).At(32, -10),
            Regular("juniper", 215).At(228, -10),
            Regular("caelus", 250).At(130, -30)
        );

    /// <summary>
    /// The name must match an asset called cast/&lt;name&gt;-splash.
    /// </summary>
    static Image Regular(string character, float size) => Ui.Picture(Art($"cast/{character}-splash"), size);

    internal static Node NamePlate(Label name) =>
        new Box(Theme.Dim, 10) { Outline = Theme.Gold, OutlineWidth = 0.8f }
            .Having(new Line(Axis.Vertical, 0) { Align = 0, Padding = new Vector2(12, 7) })
            .Node.With(name, Ui.Stars(5, 14));

    /// <param name="showsBalance">For a pass that the top bar does not count.</param>
    static Node PassTag(CurrencyType pass, string caption, bool showsBalance = false) =>
        new Box(Theme.Panel, Box.Round)
            .Having(new Line(Axis.Horizontal, 4) { Padding = new Vector2(8, 1) })
            .Node.With(
                Ui.Picture(Theme.IconOf(pass), 17),
                Ui.Text(caption, 9),
                showsBalance ? Ui.Text("", 9, Theme.Gold).Having(new BalanceText(pass)) : null
            )
            .Hidden();

    /// <summary>
    /// The buttons get no action here, because BannerHandler connects their clicks on its first
    /// frame. The stepper is placed in the character layer alone, so the other types offer no
    /// variants.
    /// </summary>
    static Box VariantStepper(BannerHandler banner) =>
        new Box(Theme.Dim, Box.Round)
            .Sized(92, 28)
            .With(
                banner.PreviousButton.Anchored(Anchor.Left, 3),
                banner.VariantIndexTMP,
                banner.NextButton.Anchored(Anchor.Right, 3)
            );

    /// <summary>
    /// Build centres this at 135 with a width of 340, so it begins at -35, just where the pearl
    /// card ends (-326 + 290 = -36), and keeps the sparkles over the scenery.
    /// </summary>
    static ParticleEmitter Twinkles() =>
        new(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 5,
                Lifetime = (1.6f, 2.6f),
                Speed = (3, 9),
                Direction = (70, 110),
                Size = (7, 19),
            }
        )
        {
            Color = Theme.GoldLight,
            IsEmitting = true,
        };
}
