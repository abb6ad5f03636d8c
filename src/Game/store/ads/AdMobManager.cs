namespace TapirFramework.GoogleAdmob;

/// <summary>The one place where the game asks for ads, by the name of a unit. This half shows them; start-up and loading are next door.</summary>
public partial class AdMobManager : Component
{
    const string RewardedMark = "reward";
    const string InterstitialMark = "inter";

    public List<RewardedAdUnit> rewardedAdUnits = [];
    public List<InterstitialAdUnit> interstitialAdUnits = [];

    /// <summary>Shown for a moment when a rewarded ad is asked for before it has loaded.</summary>
    public Node? AdLoadingOverlay;

    ConsentFormManager consentFormManager = null!;

    public static AdMobManager instance => Singleton.Require<AdMobManager>();

    public bool NeedToShowPrivacyButton => consentFormManager.showPrivacyButton;

    public event Action? OnAdOpeningEvent;
    public event Action? OnUserEarnedRewardEvent;

    /// <summary>Comes after the reward, if there was one.</summary>
    public event Action? OnAdClosedEvent;

    public bool AdAvailable(string adUnitName)
    {
        var units = UnitsOfKind(adUnitName);
        for (int i = 0; i < units.Count; i++)
            if (units[i].adUnitName == adUnitName && units[i].Ad is { CanShow: true })
                return true;
        return false;
    }

    public void ShowAds(string adUnitName)
    {
        switch (UnitsOfKind(adUnitName).FirstOrDefault(unit => unit.adUnitName == adUnitName))
        {
            case RewardedAdUnit unit:
                ShowRewardedAd(unit);
                break;
            case InterstitialAdUnit unit:
                ShowInterstitialAd(unit);
                break;
            default:
                Log.Error("AdMobManager: Can't find ad unit name: " + adUnitName);
                break;
        }
    }

    public void OpenPrivacyOptions() =>
        consentFormManager.ShowPrivacyOption(error => AfterConsent(error, "Failed to show privacy form: "));

    public void ShowAdsLoadingOverlayTesting() => Run(FlashLoadingOverlay());

    /// <summary>A rewarded ad has paid out, or an interstitial was closed.</summary>
    public virtual void EarnAdReward(AdMobUnit unit) =>
        Log.Error("AdMobManager: EarnAdReward should be implemented by the developer");

    protected override void OnCreate()
    {
        if (!Singleton.TryClaim(this))
        {
            Enabled = false;
            Remove();
            return;
        }
        Scenes.KeepAcrossScenes(Node);
        consentFormManager = Node.Get<ConsentFormManager>()!;
    }

    IReadOnlyList<AdMobUnit> UnitsOfKind(string adUnitName) =>
        adUnitName.Contains(RewardedMark) ? rewardedAdUnits
        : adUnitName.Contains(InterstitialMark) ? interstitialAdUnits
        : [];

    void ShowRewardedAd(RewardedAdUnit unit)
    {
        if (unit.rewardedAd is { CanShow: true } ad)
        {
            ad.Show(onReward: () =>
            {
                EarnAdReward(unit);
                OnUserEarnedRewardEvent?.Invoke();
            });
            return;
        }
        if (AdLoadingOverlay is { Active: false })
            Run(FlashLoadingOverlay());
        Log.Error("Rewarded ad is not ready yet.");
    }

    void ShowInterstitialAd(InterstitialAdUnit unit)
    {
        if (unit.interstitialAd is not { CanShow: true } ad)
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        ad.Closed += () => EarnAdReward(unit);
        ad.Show();
    }

    // Real time: the minigames ask for their ads with the game's clock stopped, and the overlay would never leave.
    IEnumerable<Wait> FlashLoadingOverlay()
    {
        AdLoadingOverlay?.Active = true;
        yield return Wait.RealSeconds(1);
        AdLoadingOverlay?.Active = false;
    }
}
