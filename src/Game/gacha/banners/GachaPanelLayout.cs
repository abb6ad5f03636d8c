/*
 * Assembles the warp screen and connects its parts. Build makes the front layer first, since the
 * banner handler needs it for fading, then the GachaManager, and last the pull buttons, which need
 * both the manager's roll methods and the handler's Shown event. The history is a sibling of the
 * front layer, so it stays usable when the front fades out. List cells come from ListButton, which
 * the manager receives as a template to call.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Gacha;

/// <summary>The hub's front door: the banner list, the banner and the pull buttons.</summary>
public static class GachaPanelLayout
{
    /// <param name="topBar">Put in the top right corner.</param>
    /// <param name="destinations">The row along the bottom, given the way to the pull history.</param>
    public static GachaManager Build(
        Node topBar,
        Func<Action, Node> destinations,
        StarRailPassConverter converter
    )
    {
        // Everything added to this layer, including list, header and pull buttons, fades and loses
        // input with HideBanner.
        var front = Ui.Layer("Banners");
        var banner = BannerLayout.Build(front);
        var history = HistoryLayout.Build();
        var swap = Ui.Button("Light cones", width: 100, height: 27, icon: "swap").Named("Swap banners");
        var gacha = new GachaManager
        {
            odds = Content.Get<PullOdds>("odds/pulls"),
            bannerUI = banner,
            starRailPassConverter = converter,
            watchAdsPanel = AdsPanelController.Instance.adsForFreeJadePanel,
            scroller = new ListView { Gap = 9, Padding = 7 }.Sized(116, 282),
            bannerButtonTemplate = ListButton,
            swapWarpTypeButton = swap,
        };
        // The caption names the kind the button leads to, not the one on show: character banners
        // give "Light cones".
        gacha.WarpTypeSwapped += shown =>
            swap.Caption().Text = shown == WarpType.CharacterWarp ? "Light cones" : "Passengers";

        front.With(
            gacha.scroller.At(-336, 30),
            swap.At(-336, -135),
            banner.At(58, 10),
            Ui.Header("Warp"),
            topBar.Anchored(Anchor.TopRight, 16, 11),
            destinations(() => history.Node.Active = true).Anchored(Anchor.BottomLeft, 14, 22),
            Ui.Row(
                    gap: 10,
                    PullButton(1, gacha.Rollx1, ButtonStyle.Pearl, banner),
                    PullButton(10, gacha.Rollx10, ButtonStyle.Primary, banner)
                )
                .Anchored(Anchor.BottomRight, 16, 19)
        );
        return Ui.Screen("Gacha panel", front, history).Attach(gacha);
    }

    /// <summary>
    /// The number of rolls appears in the texts alone, and the action decides what is pulled, so
    /// callers must pass a matching pair, such as 10 with Rollx10.
    /// </summary>
    static Button PullButton(int rolls, Action roll, ButtonStyle style, BannerHandler banner)
    {
        var pass = Ui.Picture(null, 28);
        // The icon is empty until the first banner is shown. Variant steps pass the base banner,
        // so the icon keeps to the currency that is charged.
        banner.Shown += shown => pass.Sprite = Theme.IconOf(shown.pullCurrency);
        var face = style
            .Face(154, 34)
            .With(
                Ui.Row(gap: 1, pass, Ui.Text($"×{rolls}", 11, style.Text)).Anchored(Anchor.Left, 10),
                Ui.Title($"Warp ×{rolls}", 14, style.Text).Anchored(Anchor.Right, 17)
            );
        return Ui.Tappable(face, roll).Named($"Warp ×{rolls}");
    }

    static BannerButton ListButton()
    {
        // Both pictures are made for every cell, because reuse may turn a character cell into a
        // light cone cell; Setup activates one of them.
        var (portrait, picture) = (Ui.Picture(null, 170), Ui.Picture(null, 110, 154));
        // Centred at (41, 17) and 16 across, the badge reaches 49 and 25, past the cell's edges at
        // 44 and 21. It is therefore added beside the clipped window below, not inside it, where
        // its corner would be cut.
        var badge = new Box(Theme.Rose, Box.Round) { Outline = Color.White }
            .Sized(16)
            .At(41, 17);
        var cell = new BannerButton
        {
            bannerCharacterIcon = portrait,
            bannerLightconeIcon = picture,
            characterUI = portrait.Node,
            lightconeUI = picture.Node,
            ground = new Box(Theme.Tile, 9) { Bottom = Theme.Dusk }.Sized(88, 42),
            shade = new Box(Theme.Night.WithAlpha(0.4f), 9) { Outline = Theme.Hairline }
                .Stretched()
                .Node,
            selectionFrame = Ui.SelectionFrame(10).Node,
            NotiGO = badge.Node,
            VariantCountTMP = Ui.Title("", 10),
        };
        var face = cell.ground.With(
            Ui.Layer("Window", portrait, picture).Clipped(9),
            cell.shade,
            cell.selectionFrame,
            badge.With(cell.VariantCountTMP)
        );
        // The cell must sit on the button's own node, where its OnFirstFrame looks for the Button.
        return Ui.Tappable(face).Node.Attach(cell);
    }
}
