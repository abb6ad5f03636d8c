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
    public required Label stellarJadeAmountText;
    public required TextField creditAmountText;

    static CreditManager Account => CreditManager.Instance;

    int Coins => (int)slider.Value;

    // While the player has emptied the field to type anew, moving the slider must not fill it in.
    bool isRetyping;

    public event Action? Converted;

    public void Convert()
    {
        if (Coins == 0)
            Log.Info("Can't convert 0 credit to jade");
        else if (Account.CreditToJadeRatio <= 0)
            Log.Warn("The rate is not known yet, so no coins were converted");
        else
            Forget(Buy(Coins));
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

    protected override void OnFrame()
    {
        confirmButton.Node.Active = SupabaseManager.Instance.IsSingedIn();
        confirmButton.Interactable = Account.CreditToJadeRatio > 0;
        userNotLoggedInText.Active = !confirmButton.Node.Active;
        slider.Max = Account.CurrentBalance;
        if (creditAmountText.Text == "" && !creditAmountText.HasFocus)
            OnSliderValueChanged(slider.Value);
        stellarJadeAmountText.SetNumber(Coins * Account.CreditToJadeRatio);
    }

    async Task Buy(int coins)
    {
        LoadingOverlay.Show();
        string? message = await Account.BuyItem(conversionProductID, coins, "Failed to purchase item");
        LoadingOverlay.Hide();
        Log.Info(message ?? "");
        if (string.IsNullOrEmpty(message))
            return;
        MoneyManager.Instance.stellarJade.amount += coins * Account.CreditToJadeRatio;
        DataPersistenceManager.instance.SaveToLocal();
        DataPersistenceManager.instance.LoadFromLocal();
        if (!IsDestroyed)
            Converted?.Invoke();
    }
}
