using System.Globalization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>The panel on which a signed-in player turns coins into jade.</summary>
public sealed class StellarJadeConverter : Component
{
    const string conversionProductID = "com.tapirclover.byway.jadepack.1.items_36";

    public required Slider slider;
    public required Button confirmButton;
    public required Node userNotLoggedInText;

    /// <summary>Stands in for the confirm button while the coins cannot be counted.</summary>
    public required Node balanceUnknownText;

    /// <summary>Stands in for the confirm button while the service has not named the rate.</summary>
    public required Node rateUnknownText;
    public required Label stellarJadeAmountText;
    public required TextField creditAmountText;

    static CreditManager Account => CreditManager.Instance;

    int Coins => (int)slider.Value;

    /// <summary>Jade for a coin. A rate that the service never named would pay jade that no coin was charged for.</summary>
    public static int Rate => Account.IsRateKnown ? Account.CreditToJadeRatio : 0;

    /// <summary>What keeps the player from converting, if anything does.</summary>
    public static ConverterState State =>
        !SupabaseManager.Instance.IsSingedIn() ? ConverterState.SignedOut
        : !Account.IsBalanceKnown ? ConverterState.BalanceUnknown
        : !Account.IsRateKnown ? ConverterState.RateUnknown
        : ConverterState.Ready;

    /// <summary>The most coins that the slider offers: those held, as far as the wallet has room for their jade.</summary>
    public static long MostCoins =>
        Account.IsBalanceKnown ? Math.Min(Account.CurrentBalance, MostCoinsTheWalletTakes()) : 0;

    /// <summary>What the coins on the slider buy at the rate of this moment.</summary>
    public int Jade => (int)Math.Min((long)Coins * Rate, int.MaxValue);

    // While the player has emptied the field to type anew, moving the slider must not fill it in.
    bool isRetyping;

    public event Action? Converted;

    public void Convert()
    {
        if (Coins == 0)
            Log.Info("Can't convert 0 credit to jade");
        else if (Rate <= 0 || !Account.IsBalanceKnown)
            Log.Warn("The rate or the balance is not known, so no coins were converted");
        else if (!MoneyManager.Instance.CanAdd(CurrencyType.StellarJade, (long)Coins * Rate))
            Log.Warn($"{Coins} coins buy more jade than the wallet can hold, so none were converted");
        else
            Forget(Buy(Coins, Coins * Rate));
    }

    public void OnSliderValueChanged(float value)
    {
        if (!isRetyping)
            creditAmountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnCreditInputFieldChanged(string text)
    {
        // Else backspacing to an empty field would put the last digit back, and "7" could not follow "45".
        if (text == "" && creditAmountText.HasFocus)
        {
            isRetyping = true;
            slider.Value = slider.Min;
            isRetyping = false;
            return;
        }
        if (long.TryParse(text, CultureInfo.InvariantCulture, out long typed))
            slider.Value = typed;
        OnSliderValueChanged(slider.Value);
    }

    protected override void OnFirstFrame()
    {
        slider.Changed += OnSliderValueChanged;
        creditAmountText.Changed += OnCreditInputFieldChanged;
        OnSliderValueChanged(slider.Value);
    }

    // So that coins that could not be counted are counted again each time the panel opens.
    protected override void OnEnable()
    {
        if (!SupabaseManager.Instance.IsSingedIn())
            return;
        if (!Account.IsBalanceKnown)
            Account.CheckBalance(false);
        Account.CheckRate();
    }

    // An emptied field that the player has left shows the slider's value again.
    protected override void OnFrame()
    {
        if (creditAmountText.Text == "" && !creditAmountText.HasFocus)
            OnSliderValueChanged(slider.Value);
    }

    // However large the rate that the service names, the jade bought must fit beside the jade held.
    static long MostCoinsTheWalletTakes() =>
        Rate <= 0 ? 0 : (int.MaxValue - MoneyManager.Instance.stellarJade.amount) / Rate;

    /// <param name="jade">At the rate of this moment, which is what the purchase delivers.</param>
    async Task Buy(int coins, int jade)
    {
        using var busy = LoadingOverlay.Hold();
        var result = await Account.BuyItem(
            new PendingPurchase
            {
                kind = PurchaseKind.Jade,
                itemID = conversionProductID,
                amount = coins,
                coins = coins,
                jade = jade,
            },
            "Failed to purchase item"
        );
        Log.Info($"Converting {coins} coins: {result}");
        if (result == PurchaseResult.WentThrough && !IsDestroyed)
            Converted?.Invoke();
    }
}
