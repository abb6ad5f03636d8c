/*
 * Builds the free-jade panel, hidden, inside the controller that opens and closes it.
 * WatchAdsPanel receives the labels and the button and rewrites their texts while it is open, so
 * the captions given here are only starting values. What follows a claim hangs on the panel's Paid
 * event.
 */
namespace ZestyRoamer.Store;

public static class FreeJadeLayout
{
    public static AdsPanelController Build()
    {
        var confirm = Ui.Button("Watch video", style: ButtonStyle.Primary, width: 160).Named("Get jade");
        var panel = new WatchAdsPanel
        {
            cooldownText = Ui.Paragraph("", 280, color: Theme.InkSoft),
            confirmButton = confirm,
            buttonText = confirm.Caption(),
            reasonText = Ui.Paragraph("", 280, 10, Theme.InkSoft),
        };
        // Has no action yet: AdsPanelController attaches HideAdsPanel on its first frame.
        var close = Ui.CloseButton(null, ButtonStyle.Pearl);
        var prize = Ui.Tile(250, 130)
            .With(
                Ui.Glow(130, Theme.FourStar).At(-55, 0).Having(new GlowImage()),
                Ui.Picture(Art("items/jade-gift"), 112)
                    .At(-55, -2)
                    .Having(new UIMoveBetweenPoints { startAnchoredPosition = new(-55, 4), moveTime = 1.2f }),
                Ui.Column(
                        gap: 0,
                        Ui.Title($"+{AdmobManagerZestyRoamer.FreeJade}", 28, Theme.Gold),
                        Ui.Text("Stellar Jade")
                    )
                    .At(58, 0)
            );
        var dialog = Ui.Dialog("A little top-up", 340, 330)
            .With(
                prize.At(0, 40),
                panel.cooldownText.At(0, -50),
                panel.reasonText.At(0, -86),
                confirm.Anchored(Anchor.Bottom, 24),
                close.Anchored(Anchor.TopRight, 13)
            );
        panel.Stretched().With(Ui.Dim(), dialog).Hidden();

        // The panel is gone by then, so the sparkles and the amount sit outside it.
        var sparkles = Ui.Sparkles();
        var amount = new Label("", 34)
        {
            Weight = Weight.Black,
            Color = Theme.GoldLight,
            Outline = Theme.Ink,
            OutlineWidth = 2.4f,
        }.WithTags();
        // Only a free claim raises Paid. Jade for a watched ad is paid by the ads manager and does
        // not set this off.
        panel.Paid += jade =>
        {
            sparkles.Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
            amount.Text = $"+{jade} <size=26><sprite name=stellar-jade>";
            // Place and opacity are put back first, since the previous claim left the label 40
            // higher, faded out and hidden.
            amount.At(0, 0).Faded(1).Node.Active = true;
            amount.FadeTo(0, 2).Eased(Ease.InExpo).Unscaled();
            // The rise and the fade both last 2 seconds, so the label is hidden just as it has
            // become invisible.
            amount.MoveYTo(40, 2).Unscaled().OnComplete(() => amount.Hidden());
        };
        return new AdsPanelController { adsForFreeJadePanel = panel.Node, closeButton = close }
            .Stretched()
            .With(panel, sparkles, amount.Hidden());
    }
}
