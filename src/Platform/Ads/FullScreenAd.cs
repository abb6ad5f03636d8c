namespace ZestyRoamer.Platform;

/// <summary>One loaded ad. It can be shown once and closed at any moment, but pays only if its countdown has run out.</summary>
public sealed class FullScreenAd
{
    readonly HouseAds network;
    Action? onReward;
    double endsAt;
    bool isSpent;

    internal FullScreenAd(HouseAds network, bool rewarded) =>
        (this.network, IsRewarded) = (network, rewarded);

    public bool IsRewarded { get; }
    public float Duration => IsRewarded ? 5 : 3;
    public float SecondsLeft => (float)Math.Max(0, endsAt - Time.UnscaledElapsed);
    public bool CanShow => !isSpent && network is { IsAllowed: true, Showing: null };

    public event Action? Opened;
    public event Action? Closed;

    public void Show(Action? onReward = null)
    {
        if (!CanShow)
            return;
        (isSpent, this.onReward, endsAt, network.Showing) = (
            true,
            onReward,
            Time.UnscaledElapsed + Duration,
            this
        );
        Opened?.Invoke();
    }

    /// <summary>The reward comes with the closing, so that a game that it resumes does not run on unseen.</summary>
    public void Close()
    {
        if (network.Showing != this)
            return;
        network.Showing = null;
        if (SecondsLeft == 0)
            onReward?.Invoke();
        Closed?.Invoke();
    }

    public void Destroy() => isSpent = true;
}
