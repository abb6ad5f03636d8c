namespace TapirFramework.GoogleAdmob;

/// <summary>A place for an ad. Its name holds "reward" or "inter", which is how callers say what kind they mean.</summary>
public abstract class AdMobUnit
{
    public required string adUnitName;
    public required string androidAdUnitId;
    public string iosAdUnitId = "";

    /// <summary>From a successful load until the ad is closed.</summary>
    public bool adLoaded;

    public abstract FullScreenAd? Ad { get; set; }
}

public sealed class RewardedAdUnit : AdMobUnit
{
    public FullScreenAd? rewardedAd;

    public override FullScreenAd? Ad
    {
        get => rewardedAd;
        set => rewardedAd = value;
    }
}

public sealed class InterstitialAdUnit : AdMobUnit
{
    public FullScreenAd? interstitialAd;

    public override FullScreenAd? Ad
    {
        get => interstitialAd;
        set => interstitialAd = value;
    }
}
