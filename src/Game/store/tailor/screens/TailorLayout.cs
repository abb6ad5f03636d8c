/*
 * Builds the tailor's whole screen and hands back its TailorShopHandler, with the panel still
 * hidden. Build makes the handler first, because the buttons on the pages call its methods, then
 * fills the shop, the history and the form and puts them into the panel. Bobbin's scene and the
 * balance lie outside those pages, so they stay when the handler switches between them. The coins
 * label is a single object, shared by the balance display, the shop and the order form.
 */
namespace ZestyRoamer.Store;

/// <summary>The tailor's carriage: Bobbin at work on the left; the shop or the order form on the right.</summary>
public static class TailorLayout
{
    /// <summary>
    /// Left and Right are the middles of the two columns. A speech card 246 wide spans -384 to
    /// -138, and a panel 510 wide spans -124 to 386, which leaves 14 between them.
    /// </summary>
    const float Left = -261;
    const float Right = 131;

    public static TailorShopHandler Build()
    {
        var coins = Ui.Text("");
        // Two cards of 239, the gap of 8 and a padding of 5 on either side make 496, which just
        // fits the scroll view's 500.
        var cards = new Grid(columns: 2, PackCardLayout.Size, gap: 8) { Padding = 5 }.Node;
        var tailor = new TailorShopHandler
        {
            panel = Ui.Screen("Tailor panel").Hidden(),
            shop = Ui.Layer("Tailor shop"),
            form = Ui.Layer("Tailor form").Hidden(),
            history = Ui.Layer("Order history").Hidden(),
            creditAmountText = coins,
            cardTemplate = PackCardLayout.Build,
            costumesHolder = cards,
            scrollRect = new ScrollView(cards).Sized(500, 330).WithScrollbar(),
            filterButtonBestSeller = SortTab("Best sellers"),
            filterButtonLatest = SortTab("Latest"),
            filterButtonOldest = SortTab("Oldest"),
            emptyText = Ui.Paragraph("", 360, 14, Theme.Mist),
            orderStatusText = new Label("", 13)
            {
                Color = Theme.Ink,
                Weight = Weight.Bold,
                Align = Anchor.TopLeft,
                Wraps = true,
                Overflow = Overflow.Page,
            }.Sized(400, 148),
            orderStatusPageCount = Ui.Row(gap: 10),
            orderStatusPageCountText = Ui.Text("", 13, Theme.Ink).Sized(48, 20),
        };

        // Read once, before any flash. Read inside the handler, it could catch the label halfway
        // to red, and a second shortfall would then leave it that colour.
        var ink = coins.Color;
        // The balance that fell short shakes, swells and flushes red, as the shop's does.
        tailor.ShortOfCoins += () =>
        {
            coins.ShakeRotation(0.25f, strength: 25);
            coins.ScaleTo(1.25f, 0.15f).Then().ScaleTo(1, 0.15f);
            coins.ColorTo(Color.Red, 0.25f).Then().ColorTo(ink, 0.25f);
        };
        FillShop(tailor);
        FillHistory(tailor);
        tailor.form.With(
            Ui.Header("Order a costume", tailor.CloseForm),
            Speech(
                "Tell me what you dream of wearing, dear, or show me a picture. No idea is too silly: I once lined a top hat with moonlight.",
                height: 104
            ),
            OrderFormLayout.Build(coins).At(Right, -18)
        );
        // The history comes last, as it opens over the shop: OpenHistory leaves the shop active
        // beneath it, whereas Show switches the history off.
        tailor.panel.With(
            Atelier.Build().At(Left, 40),
            tailor.shop,
            tailor.form,
            Ui.Balance(Art("inline/tapir-coin"), coins).Anchored(Anchor.TopRight, 16, 13),
            tailor.history
        );
        // The handler sits above the panel, not on it, so Close switches off the panel and leaves
        // the handler's own node active.
        return tailor.Stretched().With(tailor.panel);
    }

    /// <summary>
    /// The speech here ends at -167, above the row of buttons at -192. The form's speech is 40
    /// taller and reaches -207, which works because this row is part of the shop and is hidden with
    /// it.
    /// </summary>
    static void FillShop(TailorShopHandler tailor) =>
        tailor.shop.With(
            Ui.Header("Tailor", tailor.Close),
            Speech("Every one was a passenger's wish. Mind the pins!", height: 64),
            Ui.Row(
                    gap: 8,
                    Ui.Button("My orders", tailor.OpenHistory, ButtonStyle.Pearl, width: 96),
                    Ui.Button("Order a costume", tailor.OpenForm, ButtonStyle.Primary, width: 142)
                )
                .At(Left, -192),
            Ui.Panel(510, 382)
                .At(Right, -18)
                .With(
                    Ui.Title("Made to order", 15).Anchored(Anchor.TopLeft, 16, 15),
                    Ui.Row(
                            gap: 6,
                            tailor.filterButtonLatest,
                            tailor.filterButtonBestSeller,
                            tailor.filterButtonOldest
                        )
                        .Anchored(Anchor.TopRight, 12),
                    tailor.scrollRect.Anchored(Anchor.Bottom, 7),
                    tailor.emptyText
                )
        );

    /// <summary>
    /// The text label, 400 by 148, sits in a well of 426 by 170. Its size decides how much fits on
    /// a page, and so the page count that ShowPage reads. The row with the arrows is shown by
    /// ShowPage when there is more than one page.
    /// </summary>
    static void FillHistory(TailorShopHandler tailor) =>
        tailor.history.With(
            Ui.Dim(),
            Ui.Dialog("Order history", 470, 284, () => tailor.history.Active = false)
                .With(
                    Ui.Well(426, 170).At(0, 2).With(tailor.orderStatusText),
                    Ui.Picture(Art("tailor/notions#spool"), 46).Anchored(Anchor.BottomLeft, 22, 14),
                    Ui.Picture(Art("tailor/notions#scissors"), 46).Anchored(Anchor.BottomRight, 22, 14),
                    tailor
                        .orderStatusPageCount.With(
                            Ui.IconButton("back", tailor.OrderStatusPreviousPage, 26, ButtonStyle.Pearl)
                                .Named("Previous page"),
                            tailor.orderStatusPageCountText,
                            Ui.IconButton("next", tailor.OrderStatusNextPage, 26, ButtonStyle.Pearl)
                                .Named("Next page")
                        )
                        .Anchored(Anchor.Bottom, 20)
                )
        );

    /// <summary>
    /// The pivot is at the top, so a longer line makes the card grow downwards while its top edge
    /// stays at -103, just under Bobbin's picture, which ends at -95. The small square is turned by
    /// 45 degrees and centred on that edge, at half the height, so about 9 of it sticks out as the
    /// tip of the speech bubble.
    /// </summary>
    static Box Speech(string line, float height) =>
        Ui.Card(246, height, 14)
            .Pivoted(Anchor.Top)
            .At(Left, -103)
            .Having(new PopIn())
            .With(
                new Box(Theme.Pearl, 2).Sized(13).Rotated(45).At(-52, height / 2),
                Ui.LeftColumn(
                    gap: 1,
                    Ui.Title("Bobbin", 13, Theme.Rose),
                    Ui.Paragraph(line, 218, 12, Theme.Ink).Aligned(Anchor.TopLeft)
                )
            );

    /// <summary>
    /// The tab carries a second face of the same size, with the same caption in the primary style,
    /// which covers the plain one while it is active.
    /// </summary>
    static Button SortTab(string caption)
    {
        var tab = Ui.Button(caption, width: 88, height: 26);
        var chosen = ButtonStyle.Primary.Face(88, 26).With(Ui.Text(caption, 11, Theme.Ink));
        return tab.With(chosen).Having(new LitWhileChosen(tab, chosen.Node));
    }

    // The order in force is the one whose button is switched off; it should shine, not pale.
    sealed class LitWhileChosen(Button tab, Node light) : Component
    {
        /// <summary>
        /// The light follows the button's own flag each frame, so ChangeFilter needs to know
        /// nothing of it. With Latest in force, that tab's Interactable is false and its light is
        /// on, while the other two are clickable and unlit.
        /// </summary>
        protected override void OnLateFrame() => light.Active = !tab.Interactable;
    }
}
