namespace ZestyRoamer.Platform;

/// <summary>The ad network of a desktop: full-screen ads for the game's own content, shown only with consent. The game draws them.</summary>
public sealed class HouseAds(AdConsent consent)
{
    public AdConsent Consent => consent;

    /// <summary>The ad on screen.</summary>
    public FullScreenAd? Showing { get; internal set; }

    internal bool IsAllowed => consent.CanRequestAds;

    /// <summary>Calls back in the next frame with each ad source and whether it is ready; with null when ads are not allowed.</summary>
    public void Initialize(Action<Dictionary<string, bool>?> done) =>
        App.Current.Post(() => done(IsAllowed ? new() { ["House ads"] = true } : null));

    /// <summary>Calls back in the next frame with an ad or with an error.</summary>
    public void Load(string unitId, bool rewarded, Action<FullScreenAd?, string?> loaded) =>
        App.Current.Post(() =>
            loaded(
                IsAllowed ? new FullScreenAd(this, rewarded) : null,
                IsAllowed ? null : $"no consent to load {unitId}"
            )
        );
}
