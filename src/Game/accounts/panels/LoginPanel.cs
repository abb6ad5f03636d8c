/*
 * Shows the login and sign-out dialogs over one shared dim, with the terms in front of the login
 * box until they are accepted. The base class closes the login box once the player signs in.
 */
using TapirFramework.Auth;
using TapirFramework.Example;

namespace ZestyRoamer.Accounts;

/// <summary>The login box behind its terms gate, and the question before signing out.</summary>
public sealed class LoginPanel : LoginPanelController
{
    public required Node loginPanel;
    public required Node logoutPanel;
    public required Node termsOfServicePanel;
    public required Node backgroundDim;
    public required Button loginButton;
    public required Node appleLoginButton;

    public override void OpenPanel()
    {
        // Must come first: it switches off the shared dim, which the next line switches on again.
        CloseLogoutPanel();
        backgroundDim.Active = loginPanel.Active = true;
        appleLoginButton.Active = false;
        if (Prefs.GetInt(TermsOfServicePanel.AcceptedKey) != 0)
            CloseToS();
        else
            OpenToS();
    }

    public override void ClosePanel() => backgroundDim.Active = loginPanel.Active = false;

    public void OpenLogoutPanel() => backgroundDim.Active = logoutPanel.Active = true;

    public void CloseLogoutPanel() => backgroundDim.Active = logoutPanel.Active = false;

    /// <summary>
    /// The login box stays active at alpha 0, so closing the terms only has to restore its alpha.
    /// </summary>
    public void OpenToS() => (termsOfServicePanel.Active, loginPanel.Alpha) = (true, 0);

    public void CloseToS() => (termsOfServicePanel.Active, loginPanel.Alpha) = (false, 1);

    public void AccepToS()
    {
        CloseToS();
        Prefs.SetInt(TermsOfServicePanel.AcceptedKey, 1);
    }

    /// <summary>
    /// Nothing is stored, so the terms appear again at the next opening.
    /// </summary>
    public void CancelTos()
    {
        CloseToS();
        ClosePanel();
    }

    public void RedirectLearnMoreToS() => Device.Browser.Open(GameSettings.Current.PrivacyPolicyPage);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ClosePanel();
        CloseLogoutPanel();
    }

    protected override void OnFrame() => loginButton.Node.Active = !SupabaseManager.Instance.IsSingedIn();
}
