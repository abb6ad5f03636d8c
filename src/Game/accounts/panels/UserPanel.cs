/*
 * Shows who is signed in and steps through a few text pages. The sign-in state is polled in
 * OnFrame, so the label and buttons follow it without any event. The first frame closes the panel,
 * shows page 0 and connects the buttons. Deleting goes through a popup that is handed
 * DeleteAccount as its callback, and the referral code is fetched again on opening and after a
 * sign-in.
 */
using TapirFramework.Auth;
using TapirFramework.Referral;

namespace ZestyRoamer.Accounts;

/// <summary>The account panel: who is signed in, the buttons that fit, and a few pages about accounts.</summary>
public sealed class UserPanel : Component
{
    const string DeleteQuestion =
        "Do you want to delete your account?, your game data, credits, transactions will be deleted \n "
        + "We will process your deletion request in 7 days. "
        + "You can cancel your request at any time by chatting with us through our Discord channel.";

    public required Label userEmail;
    public required Node backgroundDim;
    public required Node userPanel;
    public required Button loginButton;
    public required Button logoutButton;
    public required Button cloudSaveButton;
    public required Button DeleteAccountButton;

    /// <summary>Holds the pages and the delete button.</summary>
    public required Node TapirPanel;
    public required EmailPasswordProvider emailPasswordProvider;
    public required IReadOnlyList<string> Content;
    public required Label ContentText;
    public required Button NextButton;
    public required Button PreviousButton;

    public int Index { get; private set; }

    public void OpenUserPanel()
    {
        backgroundDim.Active = userPanel.Active = true;
        ReloadReferralCode();
        Device.Analytics.LogAppEvent("user_panel_open", 1);
    }

    public void CloseUserPanel() => backgroundDim.Active = userPanel.Active = false;

    public void NextContent() => TurnTo(Index + 1);

    public void PreviousContent() => TurnTo(Index - 1);

    /// <summary>Only signs out: the game has no way to delete an account.</summary>
    public void DeleteAccount()
    {
        Log.Info("Delete Account pressed");
        TapirPanel.Active = false;
        emailPasswordProvider.SignOut();
        CloseUserPanel();
    }

    protected override void OnFirstFrame()
    {
        CloseUserPanel();
        TurnTo(0);
        DeleteAccountButton.Clicked += () =>
            UIPopup.Instance.OpenPopup(DeleteQuestion, DeleteAccount, showCancelButton: true);
        NextButton.Clicked += NextContent;
        PreviousButton.Clicked += PreviousContent;
        // The panel stays open behind the login box.
        SessionListener.Instance.OnSignedIn += ReloadReferralCode;
    }

    protected override void OnFrame()
    {
        bool signedIn = SupabaseManager.Instance.IsSingedIn();
        userEmail.Text = SupabaseManager.Instance.loggedInEmailAddress;
        loginButton.Node.Active = !signedIn;
        logoutButton.Node.Active = cloudSaveButton.Node.Active = DeleteAccountButton.Node.Active = signedIn;
    }

    /// <summary>
    /// The handler is static, so it would outlive the panel: each new panel would add another, and
    /// one sign-in would start several fetches.
    /// </summary>
    protected override void OnDestroy() => SessionListener.Instance.OnSignedIn -= ReloadReferralCode;

    /// <summary>
    /// Without a ReferralManager this does nothing. Repeated calls are fine, since the manager
    /// stops its earlier fetch first.
    /// </summary>
    static void ReloadReferralCode() => ReferralManager.Instance?.ReloadReferralCode();

    void TurnTo(int page)
    {
        // With three pages, a request for page 3 stays on 2 and one for -1 stays on 0. Content
        // needs at least one page, because Clamp throws when its maximum is below its minimum.
        Index = Math.Clamp(page, 0, Content.Count - 1);
        ContentText.Text = Content[Index];
        (PreviousButton.Interactable, NextButton.Interactable) = (Index > 0, Index < Content.Count - 1);
    }
}
