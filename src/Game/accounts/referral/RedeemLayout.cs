/*
 * Builds the hidden redeem dialog and the ReferralManager behind it, and connects the two through
 * events. The manager is returned beside the panel, not placed in it: its requests are routines
 * and would not run under a hidden node, so the caller has to put it on a shown one.
 */
using TapirFramework.Referral;

namespace ZestyRoamer.Accounts;

public static class RedeemLayout
{
    /// <param name="ownCode">On the account panel.</param>
    public static (RedeemCodePanel Panel, ReferralManager Referrals) Build(Label ownCode)
    {
        var code = Ui.Field("Your friend's code", 190, 32);
        var message = Ui.Text("", 12).Sized(320, 18);
        var redeem = Ui.Button("Redeem", style: ButtonStyle.Primary);
        var referrals = new ReferralManager
        {
            referralCodeInputField = code,
            messageOutput = message,
            redeemButton = redeem,
            userReferralCodeUI = ownCode,
        };
        redeem.Clicked += referrals.OnButtonRedeemCodeClick;
        code.Submitted += referrals.OnButtonRedeemCodeClick;

        var sparkles = Ui.Sparkles();
        // The manager sets the message text before it raises either event, so these handlers only
        // add the look. Both set the colour, since the label keeps that of the previous attempt.
        referrals.OnReferralCodeRedeemed += () =>
        {
            (message.Color, code.Text) = (AccountLook.Good, "");
            sparkles.Play();
        };
        referrals.OnReferralCodeRedeemedFailed += _ => message.Color = Theme.Rose;

        var panel = new RedeemCodePanel();
        var dialog = Ui.Dialog("Redeem a code", 390, 290, panel.Close)
            .With(
                Ui.Glow(190, Theme.Gold.WithAlpha(0.55f)).At(0, 36),
                AccountLook.Bobbing("letter", 116).At(0, 38).With(sparkles),
                Ui.Text("Did a friend invite you aboard? One code, one welcome gift.", 11, Theme.InkSoft)
                    .At(0, -34),
                Ui.Row(gap: 10, code, redeem).At(0, -72),
                message.At(0, -110)
            );
        return (panel.Stretched().With(Ui.Dim(), dialog).Hidden(), referrals);
    }
}
