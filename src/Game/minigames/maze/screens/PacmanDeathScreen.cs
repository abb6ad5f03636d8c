/*
 * Fades in when the player dies and counts down while an ad for a respawn is on offer.
 * ShowDeathScreen starts the countdown, or goes straight to game over when no ad is available.
 * Declining, running out of time and failing to show an ad all meet in ShowGameOver, which hands
 * over to the victory panel. Timing is unscaled, so it runs on while the game is frozen.
 */
using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Minigames;

/// <summary>Offers a respawn for an ad, for a few seconds; otherwise it ends the run.</summary>
public sealed class PacmanDeathScreen : Component
{
    const float OfferTime = 10;
    const float FadeTime = 0.5f;

    public required Label countdownText;

    static PacmanGameManager Game => PacmanGameManager.Instance;

    public void ShowDeathScreen()
    {
        if (Game.HasEnded)
            return;
        if (!Game.AdsAvailable())
        {
            ShowGameOver();
            return;
        }
        this.FadeTo(1, FadeTime).Unscaled();
        Node.SetInput(true);
        Run(CountDown());
    }

    public void ShowGameOver()
    {
        // When the manager refuses the defeat, nothing is shown or hidden, so the result panel
        // does not open.
        if (!Game.EndInDefeat())
            return;
        Game.victoryPanel.Show(isWin: false, delay: 0);
        Hide();
    }

    /// <summary>An ad that cannot be shown after all ends the run, rather than leaving it frozen.</summary>
    public void WatchVideo()
    {
        if (!Game.WatchAds())
            ShowGameOver();
    }

    protected override void OnCreate()
    {
        Hide();
        AdMobManager.instance.OnAdClosedEvent += EndRunIfUnpaid;
    }

    /// <summary>
    /// Pairs with OnCreate, so the manager does not call back into a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => AdMobManager.instance.OnAdClosedEvent -= EndRunIfUnpaid;

    IEnumerable<Wait> CountDown()
    {
        // Matches no real second, so the first pass writes the text.
        int shown = -1;
        for (float remaining = OfferTime; !Game.watchedAds; )
        {
            if (remaining <= 0)
            {
                ShowGameOver();
                yield break;
            }
            remaining = Math.Max(0, remaining - Time.UnscaledDelta);
            // Rewrites the label only when the whole second changes. Fractions are dropped, so
            // 9.98 reads 9.
            if (shown != (int)remaining)
                countdownText.Text = $"Watch a video to respawn\n{shown = (int)remaining}";
            yield return Wait.NextFrame;
        }
        Hide();
    }

    void EndRunIfUnpaid()
    {
        if (Game.watchedAds)
            ShowGameOver();
    }

    void Hide()
    {
        // Stops a running countdown, which would otherwise still end the run after the screen is
        // gone.
        StopRoutines();
        this.KillTweens();
        Node.Faded(0).SetInput(false);
    }
}
