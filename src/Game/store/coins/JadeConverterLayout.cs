/*
 * Builds the coins-to-jade panel: creates the converter with its controls, ties them to the
 * converter's state, and wraps them in an ExchangeDialog. The converter and the dialog hold the
 * same slider, field and label, so what the converter writes is what the player sees.
 */
namespace ZestyRoamer.Store;

public static class JadeConverterLayout
{
    public static StellarJadeConverter Build()
    {
        var converter = new StellarJadeConverter
        {
            slider = Ui.Slider(230),
            confirmButton = Ui.Button("Convert", style: ButtonStyle.Primary, width: 150),
            userNotLoggedInText = Ui.Text("Sign in to your account to spend coins.", 12, Theme.Rose).Node,
            balanceUnknownText = Ui.Text(
                "Your coins can't be counted just now.\nPlease try again in a little while.",
                12,
                Theme.Rose
            ).Node,
            rateUnknownText = Ui.Text(
                "The coin service hasn't said what a coin is worth.\nPlease try again in a little while.",
                12,
                Theme.Rose
            ).Node,
            stellarJadeAmountText = Ui.Title("0", 17),
            creditAmountText = Ui.Field("Coins", 80, 28),
        };
        // Convert checks the amount, rate and balance itself, as the button stays enabled at 0
        // coins. The slider's top follows both the balance and the wallet: with 10 coins, a rate
        // of 500 and room for 1200 jade, it is 1200 / 500 = 2.
        converter.confirmButton.Clicked += converter.Convert;
        // In the place of the confirm button, whatever keeps the player from converting.
        converter
            .Bind(() => StellarJadeConverter.State, state => Show(converter, state))
            .Bind(() => StellarJadeConverter.Rate > 0, known => converter.confirmButton.Interactable = known)
            .Bind(() => StellarJadeConverter.MostCoins, most => converter.slider.Max = most)
            .Bind(() => converter.Jade, converter.stellarJadeAmountText.SetNumber);

        // All four actions sit in one row, and Show leaves one of them active.
        var exchange = new ExchangeDialog
        {
            Title = "Coins to jade",
            Note = "Slide or type how many coins to spend.",
            Paid = (Art("inline/tapir-coin"), converter.creditAmountText),
            Got = (Theme.IconOf(CurrencyType.StellarJade), converter.stellarJadeAmountText.Sized(96, 22)),
            Slider = converter.slider,
            Actions =
            [
                converter.confirmButton,
                converter.userNotLoggedInText,
                converter.balanceUnknownText,
                converter.rateUnknownText,
            ],
            Balances =
            [
                Ui.Balance(Art("inline/tapir-coin"), Ui.Text("").Having(new CoinBalanceText())),
                Ui.Balance(CurrencyType.StellarJade),
            ],
        };
        // Converted is raised only when the purchase went through, so one that failed or is still
        // being checked keeps the slider where it was.
        converter.Converted += exchange.Celebrate;
        return exchange.BuildOn(converter);
    }

    /// <summary>
    /// State names the first obstacle in the order session, balance, rate. A signed-out player
    /// whose balance is also unknown therefore sees only the sign-in text.
    /// </summary>
    static void Show(StellarJadeConverter converter, ConverterState state)
    {
        converter.confirmButton.Node.Active = state == ConverterState.Ready;
        converter.userNotLoggedInText.Active = state == ConverterState.SignedOut;
        converter.balanceUnknownText.Active = state == ConverterState.BalanceUnknown;
        converter.rateUnknownText.Active = state == ConverterState.RateUnknown;
    }
}
