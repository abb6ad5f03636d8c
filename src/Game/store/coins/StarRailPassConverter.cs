/*
 * Converts as many passes as the slider shows, and on each frame refreshes the slider's limit and
 * both amounts from the jade held.
 */
namespace ZestyRoamer.Store;

/// <summary>The panel that turns jade into special passes.</summary>
public sealed class StarRailPassConverter : Component
{
    public required Slider slider;
    public required Label stellarJadeAmountText;
    public required Label specialPassAmountText;

    int Passes => (int)slider.Value;

    public void Convert() => MoneyManager.Instance.ConvertStellarJadeToSpecialPass(Passes);

    protected override void OnFrame()
    {
        // Whole division leaves out jade that can't fill a pass: at a ratio of 100, 250 jade would
        // offer 2.
        slider.Max = MoneyManager.Instance.stellarJade.amount / MoneyManager.SPECIALPASS_TO_STELLARJADE_RATIO;
        specialPassAmountText.SetNumber(Passes);
        stellarJadeAmountText.SetNumber(Passes * MoneyManager.SPECIALPASS_TO_STELLARJADE_RATIO);
    }
}
