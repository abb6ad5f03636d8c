namespace ZestyRoamer.Store;

/// <summary>Shows the consent form while it is open, but lets the loading screen and the terms go first.</summary>
public sealed class ConsentFormView : Component
{
    public required Node form;

    static bool IsPlayerStillBoarding =>
        AssetsManager.Instance.loadingPanel is { IsShown: true } || TermsOfServicePanel.IsOpen;

    protected override void OnLateFrame() =>
        form.Active = Device.Consent.IsFormOpen && (form.Active || !IsPlayerStillBoarding);
}
