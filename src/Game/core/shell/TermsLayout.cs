/*
 * Builds the welcome dialog and its dimmed backdrop, both hidden, and hands them to a
 * TermsOfServicePanel, which decides later when to show them. A click on Accept runs the panel's
 * AcceptToS, then pays the boarding gift and saves.
 */
namespace ZestyRoamer;

public static class TermsLayout
{
    public const string Terms =
        "Zesty Roamer is a game of chance and dressing up, and nothing in it costs real money. "
        + "Your progress is kept on this computer. By boarding, you accept the terms of service and the privacy policy.";

    public static TermsOfServicePanel Build()
    {
        // No close action is passed, so the card gets no close button.
        var dialog = Ui.Dialog("Welcome aboard!", 400, 250).Hidden();
        var terms = new TermsOfServicePanel { tosPanel = dialog, backgroundDim = Ui.Dim().Hidden() };

        var gift = Ui.Well(330, 44)
            .With(
                Ui.Row(
                    gap: 8,
                    Ui.Picture(Art("inline/golden-trash"), 32).Having(new Floating()),
                    Ui.Text(
                        $"Boarding gift: {MoneyManager.FirstLoginGift} golden trash for the shop",
                        12,
                        Theme.Ink
                    )
                )
            );
        var accept = Ui.Button("Accept", terms.AcceptToS, ButtonStyle.Primary, width: 140);
        // Handlers run in the order they were added, so the acceptance is already stored when the
        // gift is given.
        accept.Clicked += GiveBoardingGift;

        // LinkButton gives null when the page has no address, and the row then holds Accept alone.
        dialog.With(
            Ui.Paragraph(Terms, 340, color: Theme.InkSoft).Anchored(Anchor.Top, 54),
            gift.Anchored(Anchor.Bottom, 72),
            Ui.Row(
                    gap: 12,
                    Ui.LinkButton(
                        "Learn more",
                        GameSettings.Current.PrivacyPolicyPage,
                        terms.RedirectLearnMoreToS
                    ),
                    accept
                )
                .Anchored(Anchor.Bottom, 22)
        );
        // The dim goes in first so that the dialog is drawn over it.
        return terms.Stretched().With(terms.backgroundDim, dialog);
    }

    // The acceptance is stored at once, so the gift must be too, or a crash would lose it for good.
    static void GiveBoardingGift()
    {
        MoneyManager.Instance.GiftFirstTimeLogin();
        DataPersistenceManager.instance.SaveToLocal();
    }
}
