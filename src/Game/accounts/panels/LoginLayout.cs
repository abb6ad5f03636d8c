/*
 * Builds the sign-in, sign-out and terms dialogs and connects them to the auth providers.
 * EmailProvider must be called first, as Build needs its fields and methods and the caller shares
 * the same provider with the account panel. Build makes the LoginPanel with empty hidden layers,
 * then fills them with LoginBox, LogoutBox and TermsBox, whose buttons call back into that panel.
 * Providers are attached to the panel's node along with the layers.
 */
using TapirFramework.Auth;

namespace ZestyRoamer.Accounts;

public static class LoginLayout
{
    /// <summary>
    /// Two buttons of 125 and a gap of 10 fill it exactly. Three outside buttons of 81 with two
    /// gaps of 8 take 259 and fit; a fourth would bring the row to 348.
    /// </summary>
    const float FormWidth = 260;

    public static EmailPasswordProvider EmailProvider()
    {
        var provider = new EmailPasswordProvider
        {
            EmailInput = Ui.Field("E-mail", FormWidth, 32),
            PasswordInput = Ui.Field("Password", FormWidth, 32),
        };
        provider.PasswordInput.IsPassword = true;
        // Submitting the e-mail moves on to the password, and submitting the password signs in;
        // signing up takes a click on its button.
        provider.EmailInput.Submitted += () => Input.Focus = provider.PasswordInput;
        provider.PasswordInput.Submitted += provider.SignIn;
        return provider;
    }

    public static LoginPanel Build(EmailPasswordProvider email)
    {
        var (facebook, gitHub) = (new FacebookProvider(), new GitHubProvider());
        // Google and Apple buttons are created without an action and handed to WebviewManager with
        // both text fields, whereas Facebook and GitHub get their SignIn directly.
        var tab = new WebviewManager
        {
            GoogleButton = Outside("Google"),
            AppleButton = Outside("Apple"),
            EmailInput = email.EmailInput,
            PasswordInput = email.PasswordInput,
        };
        // The Apple button's node is given to LoginPanel as well, which hides it on each opening.
        var login = new LoginPanel
        {
            loginPanel = Ui.Layer("Login box").Hidden(),
            logoutPanel = Ui.Layer("Logout box").Hidden(),
            termsOfServicePanel = Ui.Layer("Terms box").Solid().Hidden(),
            backgroundDim = Ui.Dim().Hidden(),
            loginButton = Ui.Button("Sign in", email.SignIn, ButtonStyle.Primary, width: 125),
            appleLoginButton = tab.AppleButton.Node,
        };
        var outside = Ui.Row(
            gap: 8,
            tab.GoogleButton,
            Outside("Facebook", facebook.SignIn),
            Outside("GitHub", gitHub.SignIn),
            tab.AppleButton
        );
        return login
            .Stretched()
            .With(email, tab, facebook, gitHub)
            .With(
                login.backgroundDim,
                login.loginPanel.With(LoginBox(login, email, outside)),
                login.logoutPanel.With(LogoutBox(login, email)),
                login.termsOfServicePanel.With(TermsBox(login, email.EmailInput))
            );
    }

    static Button Outside(string name, Action? onClick = null) =>
        Ui.Button(name, onClick, ButtonStyle.Pearl, width: 81, height: 26);

    static Node LoginBox(LoginPanel login, EmailPasswordProvider email, Node outside)
    {
        // Attached to the dialog with Having, the form is enabled and disabled with the login box:
        // opening clears the last message, and closing wipes the password.
        var form = new LoginForm
        {
            provider = email,
            messageText = Ui.Text("", 11, Theme.Rose).Sized(FormWidth, 18),
            spinner = Ui.Spinner(20).Hidden().Node,
        };
        var fields = Ui.Column(
            gap: 9,
            email.EmailInput,
            email.PasswordInput,
            form.messageText.With(form.spinner),
            Ui.Row(
                gap: 10,
                Ui.Button("Sign up", email.SignUp, ButtonStyle.Pearl, width: 125),
                login.loginButton
            ),
            Ui.Text("or, in your browser", 10, Theme.InkSoft).Sized(FormWidth, 24).Aligned(Anchor.Bottom),
            outside
        );
        var booth = AccountLook
            .NightCard(200, 226)
            .With(
                Ui.Glow(190, Theme.Gold.WithAlpha(0.4f)).At(0, 22).Having(new GlowImage()),
                Ui.Picture(Art("account/booth"), 170).At(0, 24),
                Ui.Paragraph("A gift of coins and a cloud save come with every new account.", 176, 11)
                    .Anchored(Anchor.Bottom, 13)
            );
        return Ui.Dialog("Ticket office", 540, 310, login.ClosePanel)
            .Having(form)
            .With(booth.Anchored(Anchor.BottomLeft, 26), fields.Anchored(Anchor.TopRight, 28, 62));
    }

    /// <summary>
    /// Build passes the e-mail provider, so its SignOut runs however the player signed in.
    /// </summary>
    static Node LogoutBox(LoginPanel login, Provider provider)
    {
        var signOut = Ui.Button("Sign out", provider.SignOut, ButtonStyle.Rose, width: 120);
        // The dialog closes on the click, without checking how the sign-out went.
        signOut.Clicked += login.CloseLogoutPanel;
        return Ui.FittedDialog(
            AccountLook.Bobbing("suitcase", 84),
            Ui.Title("Getting off here?", 19, Theme.Ink),
            Ui.Paragraph(
                "Your progress stays on this computer, and your coins will wait for you.",
                280,
                color: Theme.InkSoft
            ),
            Ui.Row(
                gap: 12,
                Ui.Button("Stay", login.CloseLogoutPanel, ButtonStyle.Pearl, width: 120).ClosingOnEscape(),
                signOut
            )
        );
    }

    /// <summary>
    /// Learn more leaves the terms open: only Accept and Cancel close them.
    /// </summary>
    static Node TermsBox(LoginPanel login, TextField firstField)
    {
        var accept = Ui.Button("Accept", login.AccepToS, ButtonStyle.Primary);
        // The click has taken the caret out of the box that it uncovers.
        accept.Clicked += () => Input.Focus = firstField;
        return Ui.FittedDialog(
            Ui.Title("Terms of service", 19, Theme.Ink),
            Ui.Paragraph(TermsLayout.Terms, 370, color: Theme.InkSoft),
            Ui.Row(
                gap: 12,
                Ui.Button("Cancel", login.CancelTos, ButtonStyle.Pearl).ClosingOnEscape(),
                Ui.LinkButton(
                    "Learn more",
                    GameSettings.Current.PrivacyPolicyPage,
                    login.RedirectLearnMoreToS
                ),
                accept
            )
        );
    }
}
