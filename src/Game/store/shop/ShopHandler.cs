/*
 * Opens and closes the shop, puts its wares on offer and compares their prices with the player's
 * balances. SetUpItems gives each ware its price, texts and purchase method. It runs on the first
 * frame, after a save has loaded, on opening and after a sale, so the shelves follow the save. A
 * click on a buy button runs the ware's purchase method, which can raise Sold or Refused for the
 * layout to react to.
 */
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>The shop's counter: opening, closing and what is on offer. The purchases are next door.</summary>
public sealed partial class ShopHandler : Component
{
    public const float FontSize = 24;

    /// <summary>The two characters on the shelves, for whoever asks where to find them.</summary>
    public static readonly IReadOnlyList<string> MainCharacters = ["Caelus", "Stelle"];

    const string TrashPack = "costume_pack_trash";
    const string GoldenTrashPack = "costume_pack_goldentrash";

    public required ShopPrices prices;
    public required Node shopPanel;

    // The layout binds the three balances, and shakes the one that falls short.
    public required Label goldenTrashCount;
    public required Label stellarJadeCount;
    public required Label creditAmount;
    public required ShopWare gachaCostume;
    public required ShopWare exchangeTicket;
    public required ShopWare caelus;
    public required ShopWare stelle;
    public required ShopWare trashSkin;
    public required ShopWare goldenTrashSkin;

    /// <summary>
    /// Looked up on each use and not cached, so that a gameData object replaced by a load is the
    /// one read.
    /// </summary>
    static GameData Save => DataPersistenceManager.instance.gameData;
    static MoneyManager Wallet => MoneyManager.Instance;

    /// <summary>
    /// Raised by Sell once the goods are handed over and the shelves refreshed. The referral reward
    /// does not raise it.
    /// </summary>
    public event Action? Sold;

    /// <summary>The player could not pay for this ware.</summary>
    public event Action<ShopWare>? Refused;

    /// <summary>Whether the coin balance means anything: only a signed-in player has coins.</summary>
    public static bool ShowsCoins => SupabaseManager.Instance.IsSingedIn();

    /// <summary>
    /// A ware that was not yet offered has no price and counts as not payable, so the price button
    /// can ask before SetUpItems has run. An exact balance is enough: 3 golden trash pays a price
    /// of 3.
    /// </summary>
    public static bool CanAfford(ShopWare ware) =>
        ware.Price is { } price && Wallet.BalanceOf(price.currencyType)!.amount >= price.amount;

    /// <summary>What the player has of the currency that the ware is priced in.</summary>
    public static int BalanceFor(ShopWare ware) => Wallet.BalanceOf(ware.Price!.currencyType)!.amount;

    public void OpenShop()
    {
        // A main character may have come from a pull, or a whole other save from the cloud.
        SetUpItems();
        shopPanel.Active = true;
        if (SupabaseManager.Instance.IsSingedIn())
            CreditManager.Instance.CheckBalance(true);
        AudioManager.Instance.InitializeShopMusic(FMODEvents.Instance.shopTheme);
        CrossfadeMusic(shop: 1);
        Device.Analytics.LogAppEvent("shop_open", 1);
    }

    public void CloseShop()
    {
        CrossfadeMusic(shop: 0);
        shopPanel.Active = false;
    }

    protected override void OnFirstFrame()
    {
        SetUpItems();
        // A load that ends after the first frame may change what is owned, so the shelves are set
        // up again.
        DataPersistenceManager.instance.onLoadingFinish += SetUpItems;
    }

    /// <summary>
    /// Undoes the subscription made on the first frame. Without it the save manager would go on
    /// calling a destroyed shop.
    /// </summary>
    protected override void OnDestroy() => DataPersistenceManager.instance.onLoadingFinish -= SetUpItems;

    /// <summary>
    /// Takes the shop music's share of the volume, from 0 to 1, and gives the background the rest:
    /// 1 on opening sets the background to 0, and 0 on closing sets it back to 1.
    /// </summary>
    static void CrossfadeMusic(float shop)
    {
        AudioManager.Instance.SetShopMusicParameter(AudioManager.ShopVolume, shop);
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1 - shop);
    }

    /// <summary>
    /// May be repeated at any time, since Offer replaces a ware's earlier price, texts and click
    /// actions. The costume draw and the pass exchange are offered without an ownership test, so
    /// they can be bought again and again.
    /// </summary>
    void SetUpItems()
    {
        gachaCostume.Offer(
            new Currency(CurrencyType.StellarJade, prices.stellarJadeRequired),
            $"Consume {prices.stellarJadeRequired} <sprite name=stellar-jade> jades to get {prices.costumesAmount} random costumes",
            "gacha_costume",
            DrawCostumes
        );
        OfferForTrash(
            exchangeTicket,
            prices.goldenTrashRequiredForTickets,
            $"{prices.pullsAmount} pulls",
            "ticket_exchange",
            ExchangeForPasses
        );
        // The ownedAs ID must be the one that BuyMainCharacter writes to the save, or the
        // character would stay on sale after being bought.
        OfferForTrash(
            caelus,
            prices.goldenTrashRequiredForMC,
            "the male legendary trash lover!",
            "Caelus",
            () => BuyMainCharacter("Caelus"),
            ownedAs: "Caelus"
        );
        OfferForTrash(
            stelle,
            prices.goldenTrashRequiredForMC,
            "the female legendary trash lover!",
            "Stelle",
            () => BuyMainCharacter("Stelle"),
            ownedAs: "Stelle"
        );
        // Ownership is judged by the body piece, costume-body-trash, while the purchase goes by
        // the pack, costume_pack_trash. The two IDs must be changed with care, as neither is
        // derived from the other.
        OfferForTrash(
            trashSkin,
            prices.goldenTrashRequiredForTrashSkin,
            "the trash can skin!",
            "Trash can skin",
            () => BuyTrashSkin(TrashPack),
            ownedAs: "costume-body-trash"
        );
        OfferForTrash(
            goldenTrashSkin,
            prices.goldenTrashRequiredForGoldenTrashSkin,
            "the golden trash can skin!",
            "Golden Trash can skin",
            () => BuyTrashSkin(GoldenTrashPack),
            ownedAs: "costume-body-goldentrash"
        );

        // Fixes the currency to golden trash and words the preview: a price of 3 gives "Consume 3
        // golden trash to get the trash can skin!". A null ownedAs means the ware never counts as
        // obtained.
        static void OfferForTrash(
            ShopWare ware,
            int price,
            string goods,
            string previewKey,
            Action purchase,
            string? ownedAs = null
        ) =>
            ware.Offer(
                new Currency(CurrencyType.GoldenTrash, price),
                $"Consume {price} golden trash to get {goods}",
                previewKey,
                purchase,
                ownedAs != null && Save.HasObtainedItem(ownedAs)
            );
    }
}
