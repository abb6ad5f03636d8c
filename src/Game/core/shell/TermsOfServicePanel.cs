/*
 * Shows the terms dialog and its backdrop once loading is done, unless Prefs holds a non-zero
 * acceptance flag. Accepting hides both and sets that flag, so the next check keeps them closed.
 */
namespace ZestyRoamer;

/// <summary>Stands in front of the hub until the player has accepted the terms once.</summary>
public sealed class TermsOfServicePanel : Component
{
    public const string AcceptedKey = "AcceptedToS";

    public required Node tosPanel;
    public required Node backgroundDim;

    /// <summary>
    /// Also false when there is no panel at all, since the pattern fails on null.
    /// </summary>
    public static bool IsOpen => Singleton.Find<TermsOfServicePanel>() is { tosPanel.IsShown: true };

    public void OnLoadingScreenCompleted()
    {
        if (Prefs.GetInt(AcceptedKey) != 0)
            CloseToS();
        else
            OpenToS();
    }

    public void OpenToS() => tosPanel.Active = backgroundDim.Active = true;

    /// <summary>
    /// This hides without recording anything; AcceptToS stores the acceptance.
    /// </summary>
    public void CloseToS() => tosPanel.Active = backgroundDim.Active = false;

    public void AcceptToS()
    {
        CloseToS();
        Prefs.SetInt(AcceptedKey, 1);
    }

    public void RedirectLearnMoreToS() => Device.Browser.Open(GameSettings.Current.PrivacyPolicyPage);

    protected override void OnCreate() => Singleton.TakeOver(this);
}
