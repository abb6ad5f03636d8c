/*
 * Fills in the result screen after a run and fades it in. Show sets the heading and scores first,
 * then raises Shown so the layout can add its picture, and fades in last.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The result of a run, won or lost.</summary>
public sealed class PacmanVictoryPanel : ResultPanel
{
    public required Label victoryText;

    public event Action<bool>? Shown;

    /// <summary>
    /// An ad already watched in this run, for a respawn or for doubling, rules out another offer.
    /// </summary>
    protected override bool OffersAd =>
        Game.AdsAvailable() && !Game.watchedAds && !Game.wachtedAdsForDoubleJade;

    protected override int JadePaid => Game.JadePaid;

    static PacmanGameManager Game => PacmanGameManager.Instance;

    public void Show(bool isWin, float delay)
    {
        (victoryText.Text, victoryText.Color) = isWin
            ? ("Victory!", MazeColors.Yellow)
            : ("Game Over", Color.Red);
        ShowScores(Game.currentScore, Game.HighScore);
        Shown?.Invoke(isWin);
        FadeIn(delay);
    }

    protected override void OnFirstFrame() => Game.CheckAdsAvailability();
}
