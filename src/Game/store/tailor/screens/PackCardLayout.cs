/*
 * Builds one blank pack card, which TailorShopHandler spawns for each item and fills through
 * Setup. The parts are made first and handed to the ShopOrderCostume, then placed on the patch,
 * which is tappable as a whole. The buy button calls card.Purchase, and its PriceLook asks
 * TailorShopHandler.CanPay about the price.
 */
namespace ZestyRoamer.Store;

/// <summary>A pack on a patch of cloth, with its price.</summary>
static class PackCardLayout
{
    /// <summary>
    /// Also the cell size of the grid that holds the cards, so a change here moves the whole list.
    /// </summary>
    public static readonly Vector2 Size = new(239, 156);

    const float TextWidth = 98;
    const float TextX = 60;

    public static ShopOrderCostume Build()
    {
        // One label in three hands: drawn on the button's face, held by the card as priceText and
        // by PriceLook as amount.
        var price = Ui.Title("", 14, Theme.Ink).WithTags();
        var face = ButtonStyle.Primary.Face(92, 30).With(price);
        var card = new ShopOrderCostume
        {
            icon = Ui.Picture(null, 138),
            nameText = new Label("", 13) { Weight = Weight.Black, Wraps = true }.Sized(TextWidth, 50),
            detailsText = Ui.Paragraph("", TextWidth, 10.5f, Theme.Mist).Sized(TextWidth, 28),
            priceText = price,
            purchaseButton = Ui.Tappable(face).Named("Buy"),
            obtainedText = Ui.Row(
                gap: 4,
                Ui.Icon("check", 15, Theme.Teal),
                Ui.Title("Obtained", 13, Theme.Teal)
            ),
        };
        card.purchaseButton.Clicked += card.Purchase;
        // The card is filled after it is built, so canPay is a lambda that reads card.price at
        // each call, not a value taken now.
        card.purchaseButton.Having(
            new PriceLook
            {
                canPay = () => TailorShopHandler.CanPay(card.price),
                face = face,
                amount = price,
            }
        );

        // The buy button and the Obtained row share one spot, so one has to be hidden while the
        // other shows.
        var patch = Ui.Picture(Art("tailor/patch"), Size.X, Size.Y)
            .With(
                card.icon.At(-52, 0),
                card.nameText.At(TextX, 39),
                card.detailsText.At(TextX, -6),
                card.purchaseButton.At(TextX, -45),
                card.obtainedText.At(TextX, -45)
            );
        // Scrolling to a card brings its pivot to the top of the list.
        return Ui.Tappable(patch).Named("Pack").Pivoted(Anchor.Top).Having(new PopIn()).Node.Attach(card);
    }
}
