namespace ZestyRoamer.Minigames;

/// <summary>What every minigame's result panel does. It stays shown but invisible until its run has ended.</summary>
public abstract class ResultPanel : Component
{
    const float FadeTime = 1;

    public required Label currentScore;
    public required Label bestScore;
    public required Label bonusStellarJade;
    public required Label currentStellarJade;
    public required Node adsButton;

    /// <summary>The panel has faded in and takes input.</summary>
    public event Action? Appeared;

    int? jadeShown;

    /// <summary>Whether the ad button is there; asked every frame.</summary>
    protected abstract bool OffersAd { get; }

    /// <summary>What the run has paid, an ad's share included; asked every frame once the scores are shown.</summary>
    protected abstract int JadePaid { get; }

    public void HideAdsButton() => adsButton.Active = false;

    protected override void OnCreate() => Node.Faded(0).SetInput(false);

    protected override void OnFrame()
    {
        currentStellarJade.SetNumber(MoneyManager.Instance.stellarJade.amount);
        adsButton.Active = OffersAd;
        if (jadeShown is { } shown && shown != JadePaid)
            ShowJade();
    }

    protected void ShowScores(int score, int best)
    {
        currentScore.Text = $"Score   {score}";
        bestScore.Text = $"Best score   {best}";
        ShowJade();
    }

    void ShowJade() => bonusStellarJade.Text = $"+{jadeShown = JadePaid}<sprite name=stellar-jade>";

    /// <summary>Runs on real time, for the end of a run usually stops the game's.</summary>
    protected void FadeIn(float delay) =>
        this.FadeTo(1, FadeTime)
            .Delayed(delay)
            .Unscaled()
            .OnComplete(() =>
            {
                Node.SetInput(true);
                Appeared?.Invoke();
            });
}
