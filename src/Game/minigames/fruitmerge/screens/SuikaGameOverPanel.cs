/*
 * Shows the scores of a finished run, offers to double the pay for an ad, and shares a picture of
 * the jar. TakeScreenshot has to come before Share, which hands on the texture kept here. What was
 * paid and whether an ad is on offer are read from the current game manager, not stored.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The result of a run, with a picture of the jar to share.</summary>
public sealed class SuikaGameOverPanel : ResultPanel
{
    public required Image screenshotImage;
    public required Node firstTimeShareBonusIcon;
    public int firstTimeShareBonusStellarJade = 10000;
    public Texture? screenshotTexture;

    static SuikaGameManager Game => SuikaGameManager.Current;

    protected override bool OffersAd => Game.AdsForDoubleJadeAvailable() && !Game.watchedAds;

    protected override int JadePaid => Game.JadePaid;

    public void TakeScreenshot()
    {
        screenshotTexture = SuikaScreenshotController.Instance.CaptureScreenshot();
        screenshotImage.Sprite = new Sprite(screenshotTexture);
    }

    public void Show()
    {
        firstTimeShareBonusIcon.Caption().Text =
            $"{firstTimeShareBonusStellarJade} <sprite name=stellar-jade>";
        ShowScores(Game.currentScore, Game.HighScore);
        FadeIn(delay: 2);
    }

    public void Share()
    {
        // The texture is null until TakeScreenshot has run, and the ! only quiets the compiler.
        SuikaScreenshotController.Instance.Share(screenshotTexture!);
        Game.PayFirstShare(firstTimeShareBonusStellarJade);
    }

    protected override void OnFirstFrame() => Game.CheckAdsAvailability();

    protected override void OnFrame()
    {
        base.OnFrame();
        firstTimeShareBonusIcon.Active = !Game.sharedFirstTime;
    }
}
