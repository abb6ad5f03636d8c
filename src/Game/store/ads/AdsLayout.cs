/*
 * Builds the layer that holds the ads: the manager and ConsentFormManager on one node, with the
 * waiting overlay, the house ad screen and the consent form beneath. Those two must share a node,
 * because the manager looks the other up on its own. PrivacyButton is built apart; its tag lets
 * ConsentFormManager find it after a scene loads, and its click goes through the manager to open
 * the form. The form's buttons only report to Device.Consent, and ConsentFormView reads the
 * outcome back each frame.
 */
using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Store;

/// <summary>The ads manager with its units, the screen that shows an ad, and the consent form.</summary>
public static class AdsLayout
{
    public static Node Build()
    {
        // Starts hidden, because the manager flashes it only when it finds it inactive.
        var waiting = Ui.Dim()
            .With(Ui.Spinner(56).At(0, 10), Ui.Text("No video is ready yet", 13).At(0, -38))
            .Hidden();
        var manager = new AdmobManagerZestyRoamer
        {
            rewardedAdUnits =
            [
                new()
                {
                    // A unit must sit in the list its name speaks for. The manager searches
                    // rewardedAdUnits for a name holding "reward" and the other list for "inter",
                    // so a unit in the wrong list is reported as not found.
                    adUnitName = AdmobManagerZestyRoamer.FreeJadeUnit,
                    androidAdUnitId = "house/free-jade",
                },
                new()
                {
                    adUnitName = AdmobManagerZestyRoamer.MinigameUnit,
                    androidAdUnitId = "house/minigame",
                },
            ],
            interstitialAdUnits =
            [
                new()
                {
                    adUnitName = AdmobManagerZestyRoamer.VariantBannerUnit,
                    androidAdUnitId = "house/variants",
                },
            ],
            AdLoadingOverlay = waiting,
        };
        return Ui.Layer("Ads", waiting, HouseAdLayout.Build(), ConsentForm())
            .Having(manager)
            .Having(new ConsentFormManager());
    }

    public static Button PrivacyButton() =>
        Ui.IconButton("shield", () => AdMobManager.instance.OpenPrivacyOptions(), 25)
            .Named("Privacy")
            .Tagged(ConsentFormManager.PrivacyButtonTag);

    static ConsentFormView ConsentForm()
    {
        const string question =
            "May we show you short ads? They are all for things in this game, some pay jade or a second life, "
            + "and nothing about you leaves this computer.";
        var currentChoice = Ui.Text("", 11, Theme.InkSoft);
        // Closing the dialog keeps the earlier answer rather than counting as a no.
        var dialog = Ui.Dialog("A word about ads", 400, 256, Device.Consent.KeepChoice)
            .With(
                Ui.Row(
                        gap: 14,
                        Ui.Picture(Art("inline/stellar-jade"), 60).Having(new Floating()),
                        Ui.Paragraph(question, 260, color: Theme.Ink).Aligned(Anchor.Left)
                    )
                    .At(0, 30),
                Ui.Row(
                        gap: 4,
                        Ui.Icon("shield", 13, Theme.InkSoft),
                        Ui.Text("The shield on the warp screen asks again.", 10, Theme.InkSoft)
                    )
                    .At(0, -28)
                    .Having(new PrivacyButtonText()),
                currentChoice.At(0, -50),
                Ui.Row(
                        gap: 12,
                        Ui.Button(
                            "No ads",
                            () => Device.Consent.Answer(allowAds: false),
                            ButtonStyle.Pearl,
                            width: 140
                        ),
                        Ui.Button(
                            "Allow ads",
                            () => Device.Consent.Answer(allowAds: true),
                            ButtonStyle.Primary,
                            width: 140
                        )
                    )
                    .Anchored(Anchor.Bottom, 22)
            );
        var form = Ui.Dim().With(dialog).Hidden();
        // The close button is found by its node's name, and First throws if no button is called
        // that. The view hides it until there is an answer, so the first time the question is
        // asked it has to be answered.
        return new ConsentFormView
        {
            form = form,
            keepButton = dialog.GetInChildren<Button>().First(button => button.Node.Name == "Close"),
            currentChoice = currentChoice,
        }
            .Stretched()
            .With(form);
    }
}
