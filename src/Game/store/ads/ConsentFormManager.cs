using System.Security.Cryptography;
using System.Text;

namespace TapirFramework.GoogleAdmob;

/// <summary>Gathers the player's consent to ads, and looks after the button with which they can change it.</summary>
public sealed class ConsentFormManager : Component
{
    public const string PrivacyButtonTag = "PrivacyButton";

    public bool showPrivacyButton;

    Button? privacyButton;

    public bool CanRequestAds => Device.Consent.CanRequestAds;

    /// <summary>The name under which an ad network would know this machine as a test device.</summary>
    public static string GetDeviceID() =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Device.Identifier)));

    public void GatherConsent(Action<string?> completion) =>
        Device.Consent.Update(error =>
        {
            if (error != null)
            {
                Log.Error(error);
                return;
            }
            if (privacyButton != null)
            {
                Log.Info($"Privacy button option requirement: {Device.Consent.PrivacyOptions}");
                privacyButton.Interactable = showPrivacyButton =
                    Device.Consent.PrivacyOptions == PrivacyOptionsRequirement.Required;
            }
            Device.Consent.LoadAndShowFormIfRequired(completion);
        });

    public void ShowPrivacyOption(Action<string?> completion) => Device.Consent.ShowForm(completion);

    public void ResetConsent() => Device.Consent.Reset();

    /// <summary>Shows the form if consent is still to be given. Ours is always at hand, so nothing needs loading ahead.</summary>
    public void LoadConsentForm() =>
        Device.Consent.LoadAndShowFormIfRequired(error =>
        {
            if (error != null)
                Log.Error(error);
        });

    protected override void OnFirstFrame()
    {
        // The first scene has loaded before anyone could listen.
        FindPrivacyButton();
        Scenes.Loaded += FindPrivacyButton;
    }

    protected override void OnDestroy() => Scenes.Loaded -= FindPrivacyButton;

    void FindPrivacyButton() =>
        privacyButton = Scenes.FindTagged(PrivacyButtonTag).FirstOrDefault()?.Get<Button>() ?? privacyButton;
}

/// <summary>A text about the privacy button, which leaves when there is no such button to speak of.</summary>
public sealed class PrivacyButtonText : Component
{
    protected override void OnFrame() => Node.Active = AdMobManager.instance.NeedToShowPrivacyButton;
}
