using System.Globalization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>The signed-in player's coins. This half is the balance and buying; the goods are next door.</summary>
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
    public int CurrentBalance
    {
        get;
        private set => (field, currentBalanceString) = (value, value.ToString(CultureInfo.InvariantCulture));
    }

    public string currentBalanceString { get; private set; } = "0";

    /// <summary>The jade that one coin buys; 0 until it is known.</summary>
    public int CreditToJadeRatio { get; private set; }

    /// <summary>Compared after every wait: a reply for a player who has left changes nothing.</summary>
    static User? Player => SupabaseManager.Instance._client?.CurrentUser;

    /// <summary>Gives the service's message, or null when nothing was bought.</summary>
    /// <param name="errorMessage">Shown in a popup on failure, unless it is empty.</param>
    public async Task<string?> BuyItem(string itemID, int amount, string errorMessage)
    {
        if (!IsSignedInOrWarn("User is not signed in, cannot purchase item"))
            return null;
        string? message = await apiHandler.BuyItem(itemID, amount, Timeout);
        if (string.IsNullOrEmpty(message))
        {
            Log.Error("Failed to purchase item: " + itemID);
            if (!string.IsNullOrEmpty(errorMessage))
                UIPopup.Instance.OpenPopup(errorMessage);
            return null;
        }
        await UpdateBalance(true);
        await AddUserObtainedItems(true);
        checkBalanceFirstTime = false;
        return message;
    }

    /// <summary>Reads the balance unless it is known.</summary>
    public void CheckBalance(bool showLoadingOverlay)
    {
        if (!IsSignedInOrWarn("User is not signed in, cannot check balance"))
            CurrentBalance = 0;
        else if (!checkBalanceFirstTime)
            Forget(UpdateBalance(showLoadingOverlay));
    }

    /// <summary>Reads the balance now. A failure gives 0 and keeps <see cref="CurrentBalance"/>.</summary>
    public async Task<int> UpdateBalance(bool showLoadingOverlay)
    {
        if (!IsSignedInOrWarn("User is not signed in"))
            return CurrentBalance = 0;
        var asker = Player;
        int balance = await BehindOverlay(apiHandler.GetBalance(Timeout), showLoadingOverlay);
        if (balance == -1 || Player != asker)
            return 0;
        (CurrentBalance, checkBalanceFirstTime) = (balance, true);
        OnBalanceChanged?.Invoke(balance);
        return balance;
    }

    // A login link can replace one player by another with no sign-out in between.
    public void OnUserSignedIn()
    {
        (CurrentBalance, checkBalanceFirstTime) = (0, false);
        CheckBalance(false);
    }

    public void OnUserSignedOut()
    {
        (CurrentBalance, checkBalanceFirstTime) = (0, false);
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

    async Task ReadRatio()
    {
        int ratio = await apiHandler.GetCreditToJadeConversionRatio(Timeout);
        CreditToJadeRatio = ratio == -1 ? DEFAULT_CREDIT_TO_JADE_RATIO : ratio;
        if (ratio == -1)
            Log.Error("Couldn't retrieve credit to jade ratio");
        else
            Log.Info("Sucessfully retrieved credit-jade conversion ratio");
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
        if (!showLoadingOverlay)
            return await request;
        LoadingOverlay.Show();
        try
        {
            return await request;
        }
        finally
        {
            LoadingOverlay.Hide();
        }
    }
}
