/*
 * Starts the ad service and loads its units. StartUp waits for the hub's assets, asks for consent,
 * then sorts the units and checks their names. Initialize runs if requests are allowed already or
 * turn out to be after the consent step, and the units are loaded once the adapters have reported.
 * From then on, closing an ad starts the next load for its unit.
 */
using ZestyRoamer;

namespace TapirFramework.GoogleAdmob;

public partial class AdMobManager
{
    /// <summary>
    /// Turns true when the adapters report, so a failed start can be tried again.
    /// </summary>
    bool isInitialized;

    public void ReloadRewardedAd(string adUnitName)
    {
        if (rewardedAdUnits.Find(unit => unit.adUnitName == adUnitName) is { } found)
            Load(found);
    }

    public void ReloadRewardedAds() => rewardedAdUnits.ForEach(Load);

    public void ReloadInterstitialAds() => interstitialAdUnits.ForEach(Load);

    protected override void OnFirstFrame() => Run(StartUp());

    /// <summary>
    /// Duplicates are sought among neighbours, so the list must be sorted: in reward_a, reward_a,
    /// reward_b the first item meets its twin. The last is compared with null, and the first fault
    /// ends the check.
    /// </summary>
    static bool AreNamesValid(IReadOnlyList<AdMobUnit> sorted, string mark, string lacksMark)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            string name = sorted[i].adUnitName;
            string? fault =
                !name.Contains(mark) ? lacksMark
                : name == sorted.ElementAtOrDefault(i + 1)?.adUnitName ? " is duplicated"
                : null;
            if (fault == null)
                continue;
            Log.Error($"AdMobManager: Ad unit name: {name}{fault}");
            return false;
        }
        return true;
    }

    IEnumerable<Wait> StartUp()
    {
        // Scenes other than the hub do not wait.
        if (Scenes.CurrentName == SceneLoader.Hub)
            yield return Wait.Until(() => AssetsManager.Instance.allAssetsLoaded);
        if (consentFormManager.CanRequestAds)
            Initialize();
        consentFormManager.GatherConsent(error => AfterConsent(error, "Failed to gather consent: "));

        rewardedAdUnits =
        [
            .. rewardedAdUnits.OrderBy(unit => unit.adUnitName, StringComparer.InvariantCulture),
        ];
        interstitialAdUnits =
        [
            .. interstitialAdUnits.OrderBy(unit => unit.adUnitName, StringComparer.InvariantCulture),
        ];
        // A bad name is just logged, and the units are loaded all the same. If the rewarded names
        // fail, the interstitial ones are not checked.
        if (
            !AreNamesValid(rewardedAdUnits, RewardedMark, " should contain \"reward\" prefix")
            || !AreNamesValid(interstitialAdUnits, InterstitialMark, " should contain \"inter\"")
        )
            Log.Info("AdMobManager: Ad unit name is not valid");
    }

    void AfterConsent(string? error, string failure)
    {
        if (error != null)
            Log.Info(failure + error);
        // Asked even after an error, as requests may still be allowed.
        if (consentFormManager.CanRequestAds)
            Initialize();
    }

    void Initialize()
    {
        if (isInitialized)
            return;
        Log.Info("Initializing ads");
        Device.Ads.Initialize(adapters =>
        {
            if (adapters == null)
            {
                Log.Error("Admob initialization failed");
                return;
            }
            foreach (var (name, ready) in adapters)
                Log.Info($"Adapter: {name}{(ready ? " is initialized." : " not ready.")}");
            Log.Info("Successfully initilize Admob");
            App.Current.Post(() =>
            {
                ReloadRewardedAds();
                ReloadInterstitialAds();
            });
            isInitialized = true;
        });
    }

    void Load(AdMobUnit unit)
    {
        bool rewarded = unit is RewardedAdUnit;
        if (rewarded)
            Log.Info("Creating and loading rewarded ads");
        // Cleared before the request, so the unit counts as not loaded until an ad arrives.
        unit.Ad?.Destroy();
        (unit.Ad, unit.adLoaded) = (null, false);
        Device.Ads.Load(
            unit.androidAdUnitId,
            rewarded,
            (ad, error) =>
            {
                // The unit stays empty until another reload is called for.
                if (ad == null)
                {
                    Log.Error(
                        $"{(rewarded ? "Rewarded" : "interstitial")} ad failed to load an ad with error : {error}"
                    );
                    return;
                }
                (unit.Ad, unit.adLoaded) = (ad, true);
                ad.Opened += () => OnAdOpeningEvent?.Invoke();
                ad.Closed += () =>
                {
                    // The next request goes out before listeners hear of the closing.
                    Load(unit);
                    OnAdClosedEvent?.Invoke();
                };
            }
        );
    }
}
