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

    /// <summary>Whether the ad button is there; asked every frame.</summary>
    protected abstract bool OffersAd { get; }

    public void HideAdsButton() => adsButton.Active = false;

    protected override void OnCreate() => Node.Faded(0).SetInput(false);

    protected override void OnFrame()
    {
        currentStellarJade.SetNumber(MoneyManager.Instance.stellarJade.amount);
        adsButton.Active = OffersAd;
    }

    protected void ShowScores(int score, int best, int jade)
    {
        currentScore.Text = $"Score   {score}";
        bestScore.Text = $"Best score   {best}";
        bonusStellarJade.Text = $"+{jade}<sprite name=stellar-jade>";
    }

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
