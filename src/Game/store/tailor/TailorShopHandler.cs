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
        CreditManager.Instance.CheckBalance(true);
        Show(form);
    }

    public void CloseForm() => Show(shop);

    public void Close() => panel.Active = false;

    public void PurchaseItem(ClothingGroup pack, int price)
    {
        if (!IsSignedIn)
            UIPopup.Instance.OpenPopup("You must be logged in to purchase this item");
        else if (!CreditManager.Instance.IsBalanceKnown)
            CreditManager.Instance.RefuseUncountedCoins();
        else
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

    protected override void OnFrame() => UpdateCreditUI(CreditManager.Instance.currentBalanceString);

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

        CreditManager.Instance.CheckBalance(true);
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

    async Task Buy(ClothingGroup pack, int price)
    {
        using var busy = LoadingOverlay.Hold();
        var result = await CreditManager.Instance.BuyItem(
            new PendingPurchase
            {
                kind = PurchaseKind.Costume,
                itemID = pack.packID,
                amount = 1,
                coins = price,
            },
            "Failed to purchase item"
        );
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
