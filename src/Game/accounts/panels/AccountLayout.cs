/*
 * Builds the account panel's node tree and wires its buttons to the login, cloud save, redeem and
 * referral dialogs. Build creates those dialogs first, since the buttons on UserPanel need their
 * methods, then fills the panel from Pass, the player's card, and About, the paged help dialog.
 * Small EveryFrame components poll the dialogs' state and adjust visibility, so nothing has to
 * announce that it opened or closed. The account box is faded to alpha 0 under another dialog
 * rather than deactivated, so it returns by itself when that dialog closes.
 */
using TapirFramework.Auth;
using TapirFramework.Referral;
using ZestyRoamer.Store;

namespace ZestyRoamer.Accounts;

/// <summary>The account panel and all that opens from it.</summary>
public sealed record AccountPanels(Node Node, UserPanel User, ReferralManager Referrals) : INode;

public static class AccountLayout
{
    public static AccountPanels Build()
    {
        // One provider serves both sides: the login form takes its fields and sign-in methods, and
        // UserPanel holds the same instance as emailPasswordProvider.
        var email = LoginLayout.EmailProvider();
        var login = LoginLayout.Build(email);
        var cloud = CloudSaveLayout.Build();
        var (redeem, referrals) = RedeemLayout.Build(ownCode: Ui.Paragraph("", 220, 13, Theme.Ink));
        var user = new UserPanel
        {
            userEmail = Ui.Title("", 16).Aligned(Anchor.Left).Sized(170, 22),
            backgroundDim = Ui.Dim().Hidden(),
            userPanel = Ui.Layer("Account box").Hidden(),
            loginButton = Choice("Sign in", "user", login.OpenPanel, ButtonStyle.Primary),
            logoutButton = Choice("Sign out", "arrow", login.OpenLogoutPanel),
            cloudSaveButton = Choice(
                "Cloud save",
                "cloud",
                () => Forget(cloud.OpenSavePanel()),
                ButtonStyle.Primary
            ),
            DeleteAccountButton = Ui.Button("Delete account", style: ButtonStyle.Rose, width: 130),
            TapirPanel = Ui.Dim().Hidden(),
            emailPasswordProvider = email,
            Content = AccountPages.All,
            ContentText = Ui.Paragraph("", 270, 13, Theme.Ink),
            NextButton = Ui.IconButton("next", style: ButtonStyle.Pearl).Named("Next page"),
            PreviousButton = Ui.IconButton("back", style: ButtonStyle.Pearl).Named("Previous page"),
        };

        // The sign-in and sign-out buttons are both placed in this column. Delete account is not:
        // About puts it beside the privacy link.
        var choices = Ui.Column(
            gap: 14,
            user.loginButton,
            user.cloudSaveButton,
            Choice("Redeem a code", "heart", redeem.Open),
            Choice("About accounts", "shield", () => user.TapirPanel.Active = true),
            user.logoutButton
        );
        user.userPanel.With(
            Ui.Dialog("Your account", 540, 290, user.CloseUserPanel)
                .With(
                    Pass(user.userEmail, referrals).Anchored(Anchor.BottomLeft, 26),
                    choices.Anchored(Anchor.Right, 26, -16)
                )
        );
        // About can only be built now, because it takes the text label, page buttons and page list
        // from the finished user object.
        user.Stretched().With(user.backgroundDim, user.userPanel, user.TapirPanel.With(About(user, login)));

        // Dialogs piled on each other look cluttered, and every dim is a whole screen more to draw.
        user.Having(
            new EveryFrame(() =>
                user.userPanel.Alpha = user.backgroundDim.Alpha =
                    login.backgroundDim.Active
                    || cloud.saveLoadPanel.Active
                    || redeem.Node.Active
                    || user.TapirPanel.Active
                        ? 0
                        : 1
            )
        );
        return new AccountPanels(
            Ui.Layer("Accounts", user, referrals, redeem, cloud, login),
            user,
            referrals
        );
    }

    static Button Choice(string caption, string icon, Action onClick, ButtonStyle? style = null) =>
        Ui.Button(caption, onClick, style ?? ButtonStyle.Pearl, width: 170, height: 38, icon);

    /// <summary>
    /// The email label remains a field of UserPanel, so text set there appears on this card.
    /// </summary>
    static Box Pass(Label email, ReferralManager referrals)
    {
        var holder = Ui.LeftColumn(
            gap: 5,
            Ui.Text("PASSENGER", 10, Theme.Gold),
            email,
            Ui.Balance(
                Art("inline/tapir-coin"),
                Ui.Text("").Having(new CoinBalanceText()).Having(new CoinRecount())
            )
        );
        return AccountLook
            .NightCard(300, 206)
            .With(
                Ui.Glow(130, Theme.Teal.WithAlpha(0.45f)).At(-88, 38),
                AccountLook.Bobbing("suitcase", 100).At(-88, 38),
                holder.Anchored(Anchor.TopLeft, 118, 28),
                Stub(referrals).Anchored(Anchor.Bottom, 12)
            );
    }

    /// <summary>
    /// The strip along the card's foot, where a guest reads an invitation and a signed-in player
    /// sees the referral code or a notice that it could not be fetched.
    /// </summary>
    static Box Stub(ReferralManager referrals)
    {
        var sparkles = Ui.Sparkles();
        var copy = Ui.IconButton("copy", sparkles.Play, style: ButtonStyle.Pearl).Named("Copy code");
        // OwnCode may be null, but the button is only active while it is not; the per-frame check
        // below keeps that rule.
        copy.Clicked += () => Input.Clipboard.Text = referrals.OwnCode!;

        var invitation = Ui.Paragraph(
            "Sign in to get a code of your own to share with friends.",
            220,
            color: Theme.Ink
        );
        var unfetched = Ui.Paragraph(
            "Your code can't be fetched just now. It is asked for again each time this opens.",
            236,
            color: Theme.Ink
        );
        // The notice and the copy button are children of this layer, so switching the layer off
        // for a guest hides both, whatever their own flags say.
        var ownCode = Ui.Layer(
            "Own code",
            referrals.userReferralCodeUI.Aligned(Anchor.Left).Anchored(Anchor.Left, 14),
            unfetched,
            copy.Anchored(Anchor.Right, 10).With(sparkles)
        );
        return new Box(Theme.GoldLight, 10) { Bottom = Theme.Gold }
            .Sized(276, 62)
            .Having(
                new EveryFrame(() =>
                {
                    ownCode.Active = SupabaseManager.Instance.IsSingedIn();
                    // The invitation takes the opposite of the flag just set, so exactly one of
                    // the two shows.
                    invitation.Node.Active = !ownCode.Active;
                    copy.Node.Active = referrals.OwnCode != null;
                    unfetched.Node.Active = referrals.CouldNotFetchCode;
                })
            )
            .With(invitation, ownCode);
    }

    static Node About(UserPanel user, LoginPanel login)
    {
        // Dots are counted once, at build time, so the page list must not change length
        // afterwards.
        var dots = user.Content.Select(_ => Ui.Icon("dot", 10)).ToList();
        var progress = new EveryFrame(() =>
        {
            // With five pages and Index 1, the second dot is GoldDeep and the other four are
            // Lilac.
            for (int i = 0; i < dots.Count; i++)
                dots[i].Color = i == user.Index ? Theme.GoldDeep : Theme.Lilac;
        });
        var page = Ui.Well(390, 124)
            .With(
                AccountLook.Bobbing("booth", 88).Anchored(Anchor.Left, 12),
                user.ContentText.Aligned(Anchor.Left).Anchored(Anchor.Right, 10)
            );
        // Closing only clears TapirPanel's flag; the polling in Build then brings the account box
        // back.
        return Ui.Dialog("About accounts", 510, 280, () => user.TapirPanel.Active = false)
            .With(
                Ui.Row(gap: 10, user.PreviousButton, page, user.NextButton).Anchored(Anchor.Top, 58),
                Ui.Row(gap: 4, dots).Having(progress).Anchored(Anchor.Top, 192),
                Ui.Row(
                        gap: 12,
                        Ui.LinkButton(
                            "Privacy page",
                            GameSettings.Current.PrivacyPolicyPage,
                            login.RedirectLearnMoreToS
                        ),
                        user.DeleteAccountButton
                    )
                    .Anchored(Anchor.Bottom, 24)
            );
    }

    sealed class EveryFrame(Action follow) : Component
    {
        protected override void OnLateFrame() => follow();
    }
}
