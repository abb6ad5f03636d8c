using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>
/// The tailor's panel, which opens over whatever the hub shows. This part is the ways in and buying; the cards and
/// the player's own orders are next door.
/// </summary>
public sealed partial class TailorShopHandler : Component
{
    const float Timeout = 10;

    public required Node panel;
    public required Node form;
    public required Node shop;
    public required Label creditAmountText;

    readonly TailorAPIHandler tailorAPIHandler = new();

    static bool IsSignedIn => SupabaseManager.Instance.IsSingedIn();

    /// <param name="scrollItemID">The pack to bring into view; empty for the top of the list.</param>
    public void OpenShop(string? scrollItemID) => Forget(Open(scrollItemID));

    public void OpenForm()
    {
        Device.Analytics.LogAppEvent("tailor_request_form_clicked", 1);
        if (!IsSignedIn)
        {
            Log.Warn("User is not signed in");
            UIPopup.Instance.OpenPopup(
                "This is a place where you can request custom costumes to be added to the shop\n"
                    + " You must login and have internet connection to access this feature"
            );
            return;
        }
        Coins.CheckBalance(true);
        Show(form);
    }

    public void CloseForm() => Show(shop);

    public void Close() => panel.Active = false;

    /// <summary>The coins that the player was short of have been named.</summary>
    public event Action? ShortOfCoins;

    static CreditManager Coins => CreditManager.Instance;

    /// <summary>Not signed out, nor with fewer coins; coins that can't be counted just now are not held against it.</summary>
    public static bool CanPay(int price) =>
        IsSignedIn && (!Coins.IsBalanceKnown || Coins.CurrentBalance >= price);

    public void PurchaseItem(ClothingGroup pack, int price)
    {
        if (!Refuse(pack, price))
            UIPopup.Instance.OpenPopup(
                $"Purchase this item for {price}<sprite name=tapir-coin>?",
                () => Forget(Buy(pack, price)),
                showCancelButton: true,
                withTags: true
            );
    }

    public void UpdateCreditUI(string creditAmount) => creditAmountText.Text = creditAmount;

    protected override void OnCreate()
    {
        SessionListener.Instance.OnSignedIn += ForgetOrders;
        SessionListener.Instance.OnSignedOut += ForgetOrders;
        ForgetOrders();
    }

    protected override void OnFirstFrame()
    {
        filterButtonBestSeller.Clicked += () => ChangeFilter(FilterOption.BestSeller);
        filterButtonLatest.Clicked += () => ChangeFilter(FilterOption.Latest);
        filterButtonOldest.Clicked += () => ChangeFilter(FilterOption.Oldest);
        CheckPlayerOrderStatus();
    }

    protected override void OnFrame() => UpdateCreditUI(Coins.currentBalanceString);

    protected override void OnDestroy()
    {
        SessionListener.Instance.OnSignedIn -= ForgetOrders;
        SessionListener.Instance.OnSignedOut -= ForgetOrders;
    }

    async Task Open(string? scrollItemID)
    {
        Device.Analytics.LogAppEvent("tailor_shop_clicked", 1);
        // A link can get here before the catalogue that the list is paired with.
        while (!AssetsManager.Instance.allAssetsLoaded)
            await Task.Yield();
        if (!orderRefreshed)
        {
            using var busy = LoadingOverlay.Hold();
            await RefreshOrdersInfo();
        }
        if (IsDestroyed)
            return;

        Coins.CheckBalance(true);
        Show(shop);
        ChangeFilter(FilterOption.Latest);
        if (!string.IsNullOrEmpty(scrollItemID))
            Run(ScrollToItem(scrollItemID));
        Device.Analytics.LogAppEvent("tailor_shop_open_successfully", 1);
    }

    void Show(Node page)
    {
        (shop.Active, form.Active, history.Active) = (page == shop, page == form, false);
        panel.Active = true;
    }

    /// <summary>Says what stands in the way of buying the pack, if the game knows of something.</summary>
    bool Refuse(ClothingGroup pack, int price)
    {
        if (!IsSignedIn)
            UIPopup.Instance.OpenPopup(
                "You must be logged in to purchase this item\n"
                    + "Sign in with the account button at the top of the warp screen."
            );
        else if (!Coins.IsBalanceKnown)
            Coins.RefuseUncountedCoins();
        else if (Coins.CurrentBalance < price)
        {
            ShortOfCoins?.Invoke();
            UIPopup.Instance.OpenPopup(
                $"Not enough coins for {ShopOrderCostume.NameOf(pack)}: it takes {price}, and you have {Coins.CurrentBalance}.\n"
                    + "A costume you order earns you coins each time someone buys it."
            );
        }
        else
            return false;
        return true;
    }

    async Task Buy(ClothingGroup pack, int price)
    {
        using var busy = LoadingOverlay.Hold();
        var result = await Coins.BuyItem(
            new PendingPurchase
            {
                kind = PurchaseKind.Costume,
                itemID = pack.packID,
                amount = 1,
                coins = price,
            },
            errorMessage: ""
        );
        // The coins that were counted may be out of date, which is the likeliest reason for a refusal.
        if (result == PurchaseResult.DidNot)
        {
            await Coins.UpdateBalance(false);
            if (!Refuse(pack, price))
                UIPopup.Instance.OpenPopup(
                    $"The tailor could not sell you {ShopOrderCostume.NameOf(pack)} just now, and no coins were taken.\n"
                        + "Please try again in a little while."
                );
        }
        if (!IsDestroyed)
            SpawnOrders();
        Log.Info("Purchase result: " + result);
        if (result == PurchaseResult.WentThrough)
            Device.Analytics.LogAppEvent(
                "order_costume_purchased",
                1,
                pack.packID,
                "Player purchased an item from the Tailor Shop"
            );
    }
}
