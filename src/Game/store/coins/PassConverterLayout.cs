namespace ZestyRoamer.Store;

public static class PassConverterLayout
{
    public static StarRailPassConverter Build()
    {
        var slider = Ui.Slider(230);
        slider.WholeNumbers = true;
        var converter = new StarRailPassConverter
        {
            slider = slider,
            stellarJadeAmountText = Ui.Title("0", 17),
            specialPassAmountText = Ui.Title("0", 17),
        };

        var sparkles = Ui.Sparkles();
        var confirm = Ui.Button("Convert", style: ButtonStyle.Primary, width: 150);
        confirm.Interactable = false;
        slider.Changed += passes => confirm.Interactable = passes > 0;
        confirm.Clicked += () =>
        {
            converter.Convert();
            slider.Value = 0;
            sparkles.Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        };

        var exchange = Ui.Row(
            gap: 16,
            Side(CurrencyType.StellarJade, converter.stellarJadeAmountText),
            Ui.Icon("arrow", 26, Theme.InkSoft),
            Side(CurrencyType.StarRailSpecialPass, converter.specialPassAmountText).With(sparkles)
        );
        var picker = Ui.Row(
            gap: 18,
            Ui.IconButton("minus", () => slider.Value--, 26, ButtonStyle.Pearl),
            slider,
            Ui.IconButton("plus", () => slider.Value++, 26, ButtonStyle.Pearl)
        );

        var dialog = Ui.Dialog("Get more passes", 390, 290, () => converter.Node.Active = false)
            .With(
                Ui.Text(
                        $"{MoneyManager.SPECIALPASS_TO_STELLARJADE_RATIO} Stellar Jade buy one special pass.",
                        12,
                        Theme.InkSoft
                    )
                    .Anchored(Anchor.Top, 48),
                exchange.At(0, 20),
                picker.At(0, -56),
                confirm.Anchored(Anchor.Bottom, 24)
            );
        var balances = Ui.Row(
            gap: 8,
            Ui.Balance(CurrencyType.StellarJade),
            Ui.Balance(CurrencyType.StarRailSpecialPass)
        );
        return converter.Stretched().With(Ui.Dim(), dialog, balances.At(0, 165)).Hidden();
    }

    static Box Side(CurrencyType currency, Label amount) =>
        Ui.Tile(110, 96)
            .With(
                Ui.Glow(90, Theme.FourStar.WithAlpha(0.6f)).At(0, 12),
                Ui.Picture(Theme.IconOf(currency), 54).At(0, 12),
                amount.Sized(96, 22).At(0, -31)
            );
}
