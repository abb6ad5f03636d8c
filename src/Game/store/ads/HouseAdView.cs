namespace ZestyRoamer.Store;

/// <summary>A poster for something in the game.</summary>
public sealed class HouseAdPoster : Asset
{
    public required string headline;
    public required string pitch;
    public required Sprite picture;
    public Color color;
}

/// <summary>Shows whichever ad is running, taking the posters in turn, with its countdown.</summary>
public sealed class HouseAdView : Component
{
    /// <summary>The turn is remembered, so that a player who watches a few ads a day still meets every poster.</summary>
    public const string NextPosterKey = "HouseAdNextPoster";

    public required Node screen;
    public required Action<HouseAdPoster> showPoster;
    public required Box countdownBar;
    public required Label secondsLeft;
    public required Node countdown;
    public required Label countdownNote;
    public required Button finishButton;

    FullScreenAd? shown;

    public void Close() => shown?.Close();

    protected override void OnLateFrame()
    {
        if (shown != Device.Ads.Showing)
            Present(Device.Ads.Showing);
        if (shown == null)
            return;
        countdownBar.FillAmount = 1 - shown.SecondsLeft / shown.Duration;
        secondsLeft.SetNumber((int)MathF.Ceiling(shown.SecondsLeft));
        countdown.Active = shown.SecondsLeft > 0;
        finishButton.Node.Active = !countdown.Active;
    }

    void Present(FullScreenAd? ad)
    {
        shown = ad;
        screen.Active = ad != null;
        if (ad == null)
            return;
        var posters = Content.LoadAll<HouseAdPoster>("house-ads");
        int next = Math.Max(0, Prefs.GetInt(NextPosterKey)) % posters.Count;
        showPoster(posters[next]);
        Prefs.SetInt(NextPosterKey, (next + 1) % posters.Count);
        countdownNote.Text = ad.IsRewarded
            ? "Stay to the end for your reward"
            : "Your journey resumes shortly";
        finishButton.Caption().Text = ad.IsRewarded ? "Collect reward" : "Continue";
    }
}
