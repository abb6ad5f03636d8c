namespace ZestyRoamer.Store;

/// <summary>Shows the consent form while it is open, but lets the loading screen and the terms go first.</summary>
public sealed class ConsentFormView : Component
{
    public required Node form;

    /// <summary>Shown once there is an answer to keep.</summary>
    public required Button keepButton;
    public required Label currentChoice;

    static bool IsPlayerStillBoarding =>
        AssetsManager.Instance.loadingPanel is { IsShown: true } || TermsOfServicePanel.IsOpen;

    protected override void OnLateFrame()
    {
        form.Active = Device.Consent.IsFormOpen && (form.Active || !IsPlayerStillBoarding);
        var choice = Device.Consent.Choice;
        keepButton.Node.Active = currentChoice.Node.Active = choice != null;
        currentChoice.Text = choice == true ? "For now, you allow ads." : "For now, you have said no to ads.";
    }
}
