/*
 * Checks what the end of a fruit jar run shows, pays and saves. Both tests force a loss through
 * Lose, which sets the score and puts two fruits at the ceiling, then wait about three seconds for
 * the result panel before they use its buttons. Jade is read from the save file or from the
 * wallet.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class FruitJarResultTests
{
    /// <summary>
    /// Jade follows the score up to 160, so 100 pays 100 and 450 pays 160. The stored list is
    /// already full: 100 is below its last entry, 150, and changes nothing, while 450 goes in
    /// second and pushes 150 out.
    /// </summary>
    [Theory]
    [InlineData(100, 100, new[] { 500, 400, 300, 200, 150 })]
    [InlineData(450, 160, new[] { 500, 450, 400, 300, 200 })]
    public void The_end_pays_once_and_keeps_the_five_best_scores(int score, int jade, int[] best)
    {
        using var game = TestGame.At(
            SuikaGameManager.SceneName,
            save => (save.stellarJade, save.suikaHighscores) = (0, [500, 400, 300, 200, 150])
        );
        Lose(game, score);
        game.Click("Pause");
        Assert.Equal(3, game.WaitUntil(() => game.CanClick("Home")), tolerance: 0.1f);
        Assert.DoesNotContain("Paused", game.Texts);
        Assert.Contains($"Score   {score}", game.Texts);
        Assert.Contains("Best score   500", game.Texts);
        // Single throws unless exactly one such event was sent, so an end counted once for each of
        // the two fruits would fail here.
        Assert.Equal(
            score,
            game.Events.Single(each => each.Name == "suika_score_achieved").Parameters["score achieved"]
        );

        game.Click("Home");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
        Assert.Equal(jade, game.SavedFile.stellarJade);
        Assert.Equal(best, game.SavedFile.suikaHighscores);
    }

    [Fact]
    public void The_ad_pays_the_whole_score_once_a_run_and_only_the_first_share_ever_pays()
    {
        using var game = TestGame.At(SuikaGameManager.SceneName, save => save.stellarJade = 0);
        Lose(game, 1000);
        game.Wait(3.1f);
        Assert.Contains("+160<sprite name=stellar-jade>", game.Texts);
        game.Click("Watch an ad: score as jade");
        game.Wait(5.5f);
        game.Click("Collect reward");
        game.Wait(0.5f);
        // The capped 160 of the run plus the whole score of 1000 for the ad.
        Assert.Equal(1160, game.SavedFile.stellarJade);
        Assert.Contains("+1160<sprite name=stellar-jade>", game.Texts);
        Assert.False(game.ShowsText("Watch an ad"));
        Assert.Contains(
            $"up to {SuikaGameManager.MostJade} a run",
            MinigamePoster.Of(Minigame.Suika).description
        );

        game.Click("Share");
        game.Wait(0.3f);
        Assert.True(game.ShowsText("Come and play this game with me"));
        Assert.Equal(11160, game.Wallet.stellarJade.amount);
        game.Press(Key.Escape);

        game.Click("Play again");
        game.Wait(1.2f);
        Lose(game, 0);
        game.Wait(3.1f);
        // This run scored 0 and adds no jade, so a balance still at 11160 below means that the
        // second share paid nothing.
        Assert.False(game.ShowsText("10000"));
        Assert.True(game.ShowsText("Watch an ad"));
        game.Click("Share");
        Assert.Equal(11160, game.Wallet.stellarJade.amount);
    }

    // Two fruits reach the top in the same step.
    static void Lose(TestGame game, int score)
    {
        var player = new FruitJarPlayer(game);
        player.Run.currentScore = score;
        player.Place(0, -2, JarLayout.Ceiling);
        player.Place(1, 2, JarLayout.Ceiling);
        game.Frames();
    }
}
