/*
 * Checks that the daily jade is paid once and that its countdown follows the stored time of the
 * claim, by moving the host's clock.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class DailyRewardTests
{
    [Fact]
    public void The_reward_pays_once_and_counts_down_twelve_hours_across_restarts()
    {
        using var game = TestGame.At(SuikaGameManager.SceneName, save => save.stellarJade = 0);
        int reward = game.Find<DailyRewardButton>().stellarJadeRewardAmount;
        game.Click("Free jade");
        // The second click falls within the cooldown and must add nothing.
        game.Click("Free jade");
        Assert.Equal(reward, game.SavedFile.stellarJade);
        Assert.True(game.ShowsText($"+{reward}"));

        game.Restart();
        var daily = game.Find<DailyRewardButton>();
        var end = DateTime.Parse(Prefs.GetString(daily.uniquePlayerPrefsString)).AddHours(12);
        (int SecondsLeft, string Text)[] countdown =
        [
            (25 * 3600, "25:00:00"),
            (3605, "01:00:05"),
            (3570, "59m 30s"),
            (20, "20s"),
            (-1, ""),
        ];
        foreach (var (left, text) in countdown)
        {
            // The extra half second keeps the clock away from a change of digit: 20.5 seconds left
            // reads 20s, and -1 lands half a second past the end.
            game.Host.Now = end.AddSeconds(-left - 0.5);
            game.Frames();
            Assert.Equal((text, left < 0), (daily.cooldownText.Text, game.CanClick("Free jade")));
        }
        game.Click("Free jade");
        Assert.Equal(2 * reward, game.SavedFile.stellarJade);
    }
}
