/*
 * Builds the jade-to-passes panel from a StarRailPassConverter and an ExchangeDialog that share
 * one slider. The slider counts passes, not jade, and the confirm button is enabled only while it
 * stands above 0.
 */
namespace ZestyRoamer.Store;

public static class PassConverterLayout
{
    public static StarRailPassConverter Build()
    {
        var converter = new StarRailPassConverter
        {
            slider = Ui.Slider(230),
            stellarJadeAmountText = Ui.Title("0", 17).Sized(96, 22),
            specialPassAmountText = Ui.Title("0", 17).Sized(96, 22),
        };
        var confirm = Ui.Button("Convert", converter.Convert, ButtonStyle.Primary, width: 150);
        // Set by hand, because the handler below runs only once the slider changes.
        confirm.Interactable = false;
        converter.slider.Changed += passes => confirm.Interactable = passes > 0;

        var exchange = new ExchangeDialog
        {
            Title = "Get more passes",
            Note = $"{MoneyManager.SPECIALPASS_TO_STELLARJADE_RATIO} Stellar Jade buy one special pass.",
            Paid = (Theme.IconOf(CurrencyType.StellarJade), converter.stellarJadeAmountText),
            Got = (Theme.IconOf(CurrencyType.StarRailSpecialPass), converter.specialPassAmountText),
            Slider = converter.slider,
            Actions = [confirm],
            Balances = [Ui.Balance(CurrencyType.StellarJade), Ui.Balance(CurrencyType.StarRailSpecialPass)],
        };
        // Celebrate puts the slider back to 0 and Convert reads it, so Convert has to run first.
        confirm.Clicked += exchange.Celebrate;
        return exchange.BuildOn(converter);
    }
}
