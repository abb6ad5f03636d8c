/*
 * Arranges a conversion dialog around a component that does the converting. The caller fills in
 * the icons, amounts, slider, actions and balances, then BuildOn places them on the converter's
 * own node and returns it hidden. Celebrate is left for the caller to hook to whatever it counts
 * as a conversion.
 */
namespace ZestyRoamer.Store;

/// <summary>The look that both converters share: one currency, an arrow, another, and a slider for how much.</summary>
sealed class ExchangeDialog
{
    readonly ParticleEmitter sparkles = Ui.Sparkles();

    public required string Title { get; init; }
    public required string Note { get; init; }
    public required (Sprite Icon, INode Amount) Paid { get; init; }
    public required (Sprite Icon, INode Amount) Got { get; init; }
    public required Slider Slider { get; init; }
    public required INode[] Actions { get; init; }
    public required INode[] Balances { get; init; }

    public void Celebrate()
    {
        // Back at 0, another conversion needs a new amount to be picked first.
        Slider.Value = 0;
        sparkles.Play();
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
    }

    public T BuildOn<T>(T converter)
        where T : Component
    {
        // Both converters cast the slider's value to int, so a fraction would be shown or typed
        // but not converted.
        Slider.WholeNumbers = true;
        var exchange = Ui.Row(
            gap: 16,
            Side(Paid),
            Ui.Icon("arrow", 26, Theme.InkSoft),
            Side(Got).With(sparkles)
        );
        var picker = Ui.Row(
            gap: 18,
            Ui.IconButton("minus", () => Slider.Value--, 26, ButtonStyle.Pearl),
            Slider,
            Ui.IconButton("plus", () => Slider.Value++, 26, ButtonStyle.Pearl)
        );
        // Closing only deactivates the converter's node, so the same panel can be opened again.
        var dialog = Ui.Dialog(Title, 390, 290, () => converter.Node.Active = false)
            .With(
                Ui.Text(Note, 12, Theme.InkSoft).Anchored(Anchor.Top, 48),
                exchange.At(0, 20),
                picker.At(0, -56),
                Ui.Row(gap: 0, Actions).At(0, -105)
            );
        return converter.Stretched().With(Ui.Dim(), dialog, Ui.Row(gap: 8, Balances).At(0, 165)).Hidden();
    }

    static Box Side((Sprite Icon, INode Amount) side) =>
        Ui.Tile(110, 96)
            .With(
                Ui.Glow(90, Theme.FourStar.WithAlpha(0.6f)).At(0, 14),
                Ui.Picture(side.Icon, 54).At(0, 14),
                side.Amount.At(0, -29)
            );
}
