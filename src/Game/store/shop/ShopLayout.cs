/*
 * Builds the shop's node tree and connects it to a ShopHandler. Build loads the prices, creates
 * the wares and labels the handler needs, binds the labels to the player's balances and then
 * arranges the stall, the shelves and the header. It also subscribes to the handler's events:
 * Refused shakes the balance that fell short and explains the shortage, and Sold makes the
 * shopkeeper cheer. Ware makes one card, whose buttons stay without an action until ShopHandler
 * offers the ware.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

/// <summary>The market carriage: Biscuit at the stall, and two shelves of wares.</summary>
public static class ShopLayout
{
    public static ShopHandler Build(Action openCoinConverter)
    {
        // The same asset words the ware titles here and sets the prices in ShopHandler, so the two
        // agree.
        var prices = Content.Get<ShopPrices>("shop/prices");
        var shop = new ShopHandler
        {
            prices = prices,
            shopPanel = Ui.Screen("Shop").Hidden(),
            goldenTrashCount = Ui.Text("", 12, Color.Black),
            stellarJadeCount = Ui.Text("", 12, Color.Black),
            creditAmount = Ui.Text("", 12, Color.Black),
            gachaCostume = Ware(
                $"{prices.costumesAmount} costumes",
                "shop/costume-trunk",
                Theme.Teal,
                CurrencyType.StellarJade
            ),
            exchangeTicket = Ware($"{prices.pullsAmount} passes", "shop/pass-bundle", Theme.Rose),
            caelus = Ware("Caelus", "cast/caelus-splash", Theme.GoldDeep),
            stelle = Ware("Stelle", "cast/stelle-splash", Theme.FourStar),
            trashSkin = Ware("Lordly bin", "costumes/trash-icon", Theme.ThreeStar),
            goldenTrashSkin = Ware("Golden bin", "costumes/goldentrash-icon", Theme.GoldDeep),
        };

        // Each pair reads a value and passes it to a setter. The third switches the label's parent
        // and not just the label, so that what surrounds the coin number disappears with it.
        shop.Bind(() => MoneyManager.Instance.goldenTrash.amount, shop.goldenTrashCount.SetNumber)
            .Bind(() => MoneyManager.Instance.stellarJade.amount, shop.stellarJadeCount.SetNumber)
            .Bind(() => ShopHandler.ShowsCoins, shown => shop.creditAmount.Node.Parent!.Active = shown)
            .Bind(() => CreditManager.Instance.currentBalanceString, text => shop.creditAmount.Text = text);
        // Warns on the balance in the ware's own currency: jade for the costume draw, golden trash
        // for the rest. The popup then gives the figures.
        shop.Refused += ware =>
        {
            Warn(
                ware.Price!.currencyType == CurrencyType.StellarJade
                    ? shop.stellarJadeCount
                    : shop.goldenTrashCount
            );
            UIPopup.Instance.OpenPopup(ShortOf(ware));
        };

        var keeper = Mascot.Build(175);
        shop.Sold += () =>
        {
            keeper.State = MascotState.Cheering;
            keeper.After(3, () => keeper.State = MascotState.Standing);
        };
        // The order of the children matters: the keeper stands between the back and the front
        // picture of the stall.
        var stall = new Node("Stall").With(
            Ui.Picture(Art("shop/stall#back"), 260, 390),
            keeper.At(8, -84),
            Ui.Picture(Art("shop/stall#front"), 260, 390),
            Ui.Picture(Art("shell/lantern"), 40)
                .Pivoted(Anchor.Top)
                .At(84, 104)
                .Having(
                    new UIMoveNumerEight
                    {
                        speed = 1,
                        width = 1.5f,
                        height = 0.5f,
                    }
                ),
            Ui.Paragraph("Golden trash taken here.\nNo questions asked.", 170, 12, Theme.Ink).At(0, -135)
        );
        // Coins and jade each get an action for obtaining more. Golden trash gets none, as it
        // comes from warps.
        var balances = Ui.Row(
            gap: 8,
            Balance("inline/tapir-coin", shop.creditAmount, openCoinConverter),
            Balance("inline/golden-trash", shop.goldenTrashCount),
            Balance("inline/stellar-jade", shop.stellarJadeCount, AdsPanelController.Instance.ShowAdsPanel)
        );

        shop.shopPanel.With(
            stall.At(-262, -22),
            Shelf(shop.gachaCostume, shop.caelus, shop.stelle).At(130, 78),
            Shelf(shop.exchangeTicket, shop.trashSkin, shop.goldenTrashSkin).At(130, -112),
            Ui.Header("Shop", shop.CloseShop),
            balances.Anchored(Anchor.TopRight, 16, 12)
        );
        // The panel is a child of the shop, so hiding it leaves the handler itself active to set
        // up the wares and to hear of finished loads.
        return shop.Stretched().With(shop.shopPanel);
    }

    // The balance that fell short shakes, swells and flushes red.
    static void Warn(Label balance)
    {
        // The three effects start together. The swelling takes 0.15 each way and the flush 0.25
        // each way, and the colour ends on black, which must match the colour that Build gives
        // these labels.
        balance.ShakeRotation(0.25f, strength: 25);
        balance.ScaleTo(1.25f, 0.15f).Then().ScaleTo(1, 0.15f);
        balance.ColorTo(Color.Red, 0.25f).Then().ColorTo(Color.Black, 0.25f);
    }

    /// <summary>
    /// Gives, for a price of 5 and a balance of 2: "Not enough golden trash for Golden bin: it
    /// takes 5, and you have 2." A hint on how to earn the currency follows. The ware must have
    /// been offered, since its price is read.
    /// </summary>
    static string ShortOf(ShopWare ware)
    {
        bool inJade = ware.Price!.currencyType == CurrencyType.StellarJade;
        return $"Not enough {(inJade ? "jade" : "golden trash")} for {ware.Title}: it takes {ware.Price.amount}, and you have {ShopHandler.BalanceFor(ware)}.\n"
            + (
                inJade
                    ? "The minigames pay jade, and so does the + beside your jade."
                    : "Golden trash turns up now and then in warps."
            );
    }

    static Node Shelf(params ShopWare[] wares) =>
        new Node("Shelf").With(Ui.Picture(Art("shop/shelf"), 510, 30).At(0, -88), Ui.Row(gap: 14, wares));

    static Box Balance(string icon, Label amount, Action? onMore = null)
    {
        var pill = Ui.Balance(Art(icon), amount, onMore);
        pill.Color = Theme.Pearl;
        return pill;
    }

    /// <summary>
    /// The currency here only chooses the icon on the button. It has to agree with the currency in
    /// which ShopHandler.SetUpItems offers the ware, or the button would show the wrong one.
    /// </summary>
    static ShopWare Ware(
        string title,
        string picture,
        Color color,
        CurrencyType currency = CurrencyType.GoldenTrash
    )
    {
        // ShopWare.Offer finds the tag by the name "ObtainedText" below the preview button, so the
        // name and the nesting must stay in step with it.
        var window = new Box(color, 12) { Bottom = Color.Lerp(color, Theme.Dusk, 0.65f) }
            .Sized(140, 108)
            .With(
                Ui.Glow(108, Color.White.WithAlpha(0.5f)).Having(new GlowImage { fadeDuration = 1.8f }),
                Ui.Picture(Art(picture), 108),
                Ui.Tag("Obtained", Theme.InkSoft, 12).Named("ObtainedText").At(0, -90).Hidden()
            );
        var preview = Ui.Tappable(window).Named("About " + title);
        var amount = Ui.Title("", 13, Theme.Ink);
        var price = ButtonStyle
            .Primary.Face(104, 25)
            .With(Ui.Row(gap: 3, Ui.Picture(Theme.IconOf(currency), 20), amount));
        // Declared ahead because each side needs the other: the ware takes the purchase button,
        // and the button's PriceLook asks about the ware. The lambda captures the variable and
        // first runs in a late frame, when the assignment below has been made.
        ShopWare? ware = null;
        var purchase = Ui.Tappable(price)
            .Named("Buy " + title)
            .Having(
                new PriceLook
                {
                    canPay = () => ShopHandler.CanAfford(ware!),
                    face = price,
                    amount = amount,
                }
            );
        var card = Ui.Card(150, 166, 15)
            .With(preview.At(0, 24), Ui.Title(title, 12, Theme.Ink).At(0, -41), purchase.At(0, -65));
        ware = new ShopWare(title, card.Node, Art(picture), preview, purchase);
        return ware;
    }
}
