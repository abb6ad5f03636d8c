/*
 * Shows the scores of a finished flight, and borrows the ad and the first-share bonus from the
 * fruit game if its manager exists. Show fills the panel and fades it in after two seconds, while
 * OnFrame keeps the bonus icon in step with the share flag.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The result of a flight, which pays no jade. The ad and the first-share bonus are the fruit game's to offer.</summary>
public sealed class FlappyGameOverPanel : ResultPanel
{
    public required Node gameOverFlash;
    public required Node firstTimeShareBonusIcon;
    public int firstTimeShareBonusStellarJade = 10000;

    protected override bool OffersAd =>
        SuikaGameManager.Instance is { watchedAds: false } fruitGame && fruitGame.AdsForDoubleJadeAvailable();

    protected override int JadePaid => 0;

    public void Show()
    {
        SuikaGameManager.Instance?.CheckAdsAvailability();
        firstTimeShareBonusIcon.GetInChildren<Label>().First().Text =
            $"{firstTimeShareBonusStellarJade} <sprite name=stellar-jade>";
        ShowScores(FlappyGameManager.Instance.currentScore, FlappyGameManager.Instance.highscore);
        FadeIn(delay: 2);
    }

    public void Share()
    {
        gameOverFlash.FadeTo(1, 0.1f).Then().FadeTo(0, 0.2f);
        // PayFirstShare keeps its own flag, so repeated shares flash again but pay once.
        SuikaGameManager.Instance?.PayFirstShare(firstTimeShareBonusStellarJade);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        firstTimeShareBonusIcon.Active = SuikaGameManager.Instance is { sharedFirstTime: false };
    }
}
