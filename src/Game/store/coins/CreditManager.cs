using System.Globalization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>
/// The signed-in player's coins. This part is the balance and buying; how a purchase is kept and settled, and the
/// goods, are next door.
/// </summary>
public sealed partial class CreditManager : Component
{
    public const int DEFAULT_CREDIT_TO_JADE_RATIO = 500;

    const float Timeout = 10;
    const float SecondsBeforeFirstCheck = 4;

    static readonly PerGame<Action<int>> onBalanceChanged = new();

    readonly CreditAPIHandler apiHandler = new(GameSettings.Current.CoinService);

    /// <summary>The balance has been read, and nothing is known to have changed it since.</summary>
    bool checkBalanceFirstTime;

    public static CreditManager Instance => Singleton.Require<CreditManager>();
    public static ref Action<int>? OnBalanceChanged => ref onBalanceChanged.Value;

    /// <summary>The last balance read; 0 when signed out.</summary>
    public int CurrentBalance { get; private set; }

    /// <summary>The last read of a signed-in player's balance succeeded. Coins that are not known buy nothing.</summary>
    public bool IsBalanceKnown { get; private set; }

    /// <summary>"?" while a signed-in player's balance is not known.</summary>
    public string currentBalanceString { get; private set; } = "0";

    /// <summary>The jade that one coin buys; 0 until it is known, and the default when the service can't say.</summary>
    public int CreditToJadeRatio { get; private set; }

    /// <summary>The service named the rate. The default only stands in for it, and converts nothing.</summary>
    public bool IsRateKnown { get; private set; }

    bool isReadingRate;

    /// <summary>Compared after every wait: a reply for a player who has left changes nothing.</summary>
    static User? Player => SupabaseManager.Instance._client?.CurrentUser;

    /// <summary>Buys with coins, and tells the player if it did not go through, could not be sent or is being
    /// checked.</summary>
    /// <param name="purchase">What is bought; the goods are delivered once whatever becomes of the reply.</param>
    /// <param name="errorMessage">Shown in a popup when it did not go through, unless it is empty.</param>
    public async Task<PurchaseResult> BuyItem(PendingPurchase purchase, string errorMessage)
    {
        if (!IsSignedInOrWarn("User is not signed in, cannot purchase item"))
            return PurchaseResult.DidNot;
        var result = await Pay(
            purchase,
            id => apiHandler.BuyItem(purchase.itemID, purchase.amount, id, Timeout)
        );
        if (result is PurchaseResult.DidNot or PurchaseResult.NotReached)
            Log.Error("Failed to purchase item: " + purchase.itemID);
        if (result == PurchaseResult.DidNot && !string.IsNullOrEmpty(errorMessage))
            UIPopup.Instance.OpenPopup(errorMessage);
        else if (result == PurchaseResult.NotReached)
            UIPopup.Instance.OpenPopup(NotReachedText);
        else if (result == PurchaseResult.BeingChecked)
            UIPopup.Instance.OpenPopup(BeingCheckedText);
        else if (result == PurchaseResult.WentThrough)
        {
            await UpdateBalance(true);
            await AddUserObtainedItems(true);
            checkBalanceFirstTime = false;
        }
        return result;
    }

    /// <summary>Reads the balance unless it is known.</summary>
    public void CheckBalance(bool showLoadingOverlay)
    {
        if (!IsSignedInOrWarn("User is not signed in, cannot check balance"))
            ForgetBalance();
        else if (!checkBalanceFirstTime)
            Forget(UpdateBalance(showLoadingOverlay));
    }

    /// <summary>
    /// Settles the purchases still out, then reads the balance. A failure gives 0, keeps
    /// <see cref="CurrentBalance"/>, and leaves the balance unknown.
    /// </summary>
    public async Task<int> UpdateBalance(bool showLoadingOverlay)
    {
        if (!IsSignedInOrWarn("User is not signed in"))
        {
            ForgetBalance();
            return 0;
        }
        var asker = Player;
        int balance = await BehindOverlay(SettleAndRead(), showLoadingOverlay);
        if (Player != asker)
            return 0;
        if (balance == -1)
        {
            LoseCount();
            return 0;
        }
        (CurrentBalance, currentBalanceString) = (balance, balance.ToString(CultureInfo.InvariantCulture));
        // While a purchase is still out, every check asks again, and so asks after the purchase.
        (IsBalanceKnown, checkBalanceFirstTime) = (true, !HasUnsettledPurchases);
        OnBalanceChanged?.Invoke(balance);
        return balance;

        async Task<int> SettleAndRead()
        {
            await SettlePurchases();
            return await apiHandler.GetBalance(Timeout);
        }
    }

    /// <summary>Says that nothing can be bought with coins that cannot be counted, and counts them again.</summary>
    public void RefuseUncountedCoins()
    {
        UIPopup.Instance.OpenPopup(
            "Your coins can't be counted just now, so nothing can be bought with them.\n"
                + "Please try again in a little while."
        );
        Forget(UpdateBalance(false));
    }

    // A login link can replace one player by another with no sign-out in between.
    public void OnUserSignedIn()
    {
        CurrentBalance = 0;
        LoseCount();
        CheckBalance(false);
    }

    public void OnUserSignedOut()
    {
        ForgetBalance();
        Log.Info($"User signed out, reseting credit to 0, current balance = {CurrentBalance}");
    }

    protected override void OnCreate() => Singleton.KeepForever(this);

    protected override void OnFirstFrame() => Run(StartUp());

    IEnumerable<Wait> StartUp()
    {
        Forget(ReadRatio());
        yield return Wait.Until(() => AssetsManager.Instance.allAssetsLoaded);
        yield return Wait.RealSeconds(SecondsBeforeFirstCheck);
        var copy = AddUserObtainedItems(false);
        Forget(copy);
        yield return Wait.For(copy);
        CheckBalance(false);
    }

    /// <summary>Asks the service for the rate again, if it has not named it yet.</summary>
    public void CheckRate()
    {
        if (!IsRateKnown && !isReadingRate)
            Forget(ReadRatio());
    }

    async Task ReadRatio()
    {
        isReadingRate = true;
        int ratio = await apiHandler.GetCreditToJadeConversionRatio(Timeout);
        isReadingRate = false;
        CreditToJadeRatio = ratio == -1 ? DEFAULT_CREDIT_TO_JADE_RATIO : ratio;
        IsRateKnown = ratio != -1;
        if (ratio == -1)
            Log.Error("Couldn't retrieve credit to jade ratio");
        else
            Log.Info("Sucessfully retrieved credit-jade conversion ratio");
    }

    /// <summary>Until the next read succeeds; <see cref="CurrentBalance"/> keeps the last one.</summary>
    void LoseCount()
    {
        (IsBalanceKnown, checkBalanceFirstTime) = (false, false);
        currentBalanceString = "?";
    }

    void ForgetBalance()
    {
        (CurrentBalance, IsBalanceKnown, checkBalanceFirstTime) = (0, false, false);
        currentBalanceString = "0";
    }

    static bool IsSignedInOrWarn(string warning)
    {
        bool signedIn = SupabaseManager.Instance.IsSingedIn();
        if (!signedIn)
            Log.Warn(warning);
        return signedIn;
    }

    static async Task<T> BehindOverlay<T>(Task<T> request, bool showLoadingOverlay)
    {
        using var busy = showLoadingOverlay ? LoadingOverlay.Hold() : null;
        return await request;
    }
}
