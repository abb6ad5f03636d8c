/*
 * Lays out the skin shop: a dimmed backdrop and a dialog that holds the balance and a scrolling
 * list. Build gives the shop the nodes it will drive, and Cell as the factory it calls once for
 * each pack. Cells leave here without title, price or fruit, which the shop fills in when it adds
 * them.
 */
namespace ZestyRoamer.Minigames;

public static class SkinShopLayout
{
    const float CellWidth = 600;
    const float CellHeight = 85;
    const float Gap = 8;

    // Room for the gold frame of the selected pack, which stands a little proud of its cell.
    const float ListPadding = 3;

    // Three packs show at once; the list scrolls when there are more.
    const float ListHeight = 3 * CellHeight + 2 * Gap + 2 * ListPadding;

    public static SuikaSkinShop Build()
    {
        var shop = new SuikaSkinShop
        {
            skinsHolder = new Line(Axis.Vertical, Gap) { Padding = new Vector2(0, ListPadding) }.Node,
            cellTemplate = Cell,
            backgroundDim = Ui.Dim().Hidden(),
            shopPanel = Ui.Dialog(
                    "Fruit skins",
                    CellWidth + 40,
                    348,
                    () => SuikaGameManager.Current.CloseShop()
                )
                .Hidden(),
            currentStellarJade = Ui.Text(""),
        };
        // The label inside is the shop's own, so the amount that its OnFrame sets shows here.
        var balance = Ui.Balance(Theme.IconOf(CurrencyType.StellarJade), shop.currentStellarJade);
        balance.Color = Theme.Tile;
        // Three cells of 85, two gaps of 8 and two paddings of 3 make 277; starting at 53 the list
        // ends at 330, inside the dialog's 348. A taller cell needs a taller dialog.
        var list = new ScrollView(shop.skinsHolder).Sized(CellWidth + 16, ListHeight).WithScrollbar();
        shop.shopPanel.With(list.Anchored(Anchor.Top, 53), balance.Anchored(Anchor.TopLeft, 20, 18));
        return shop.Stretched().With(shop.backgroundDim, shop.shopPanel);
    }

    static FruitSkinButton Cell()
    {
        // Tags have to be on, because the shop writes the price with a sprite tag in it.
        var price = Ui.Title("", 24, Theme.Ink).WithTags().Scaled(0.6f);
        var selected = Ui.Row(gap: 5, Ui.Icon("check", 14, Theme.Gold), Ui.Text("Selected", 13, Theme.Gold));
        // Pictures grow and tilt by turns: tier 0 is 32 at -5 degrees, tier 1 is 34.8 at 5, tier
        // 10 is 60 at -5.
        var cell = new FruitSkinButton
        {
            purchaseButton = Ui.Tappable(ButtonStyle.Primary.Face(104, 32).With(price)).Named("Buy"),
            selectButton = Ui.Button("Select", style: ButtonStyle.Pearl, width: 104),
            selectedText = Ui.Layer("Selected", Ui.SelectionFrame(), selected.At(236, 0)),
            fruitsHolder = Ui.Row(
                gap: -4,
                Enumerable
                    .Range(0, 11)
                    .Select(tier => Ui.Picture(null, 32 + 2.8f * tier).Rotated(tier % 2 * 10 - 5))
            ),
            title = Ui.Title("", 14),
            sparkles = Ui.Sparkles(),
        };
        // Buy, Select and the selected mark share one place, which works because RefreshSkins
        // turns on just one of the three.
        return cell.Sized(CellWidth, CellHeight)
            .With(
                Ui.Tile(CellWidth, CellHeight),
                cell.title.Anchored(Anchor.TopLeft, 14, 8),
                cell.fruitsHolder.Anchored(Anchor.BottomLeft, 10, 4),
                cell.selectedText,
                cell.purchaseButton.At(236, 0),
                cell.selectButton.At(236, 0),
                cell.sparkles.At(236, 0)
            );
    }
}
