/*
 * Flies the flappy minigame with key presses and clicks and checks its start, its crash, its score
 * and its result screen. Flight reads the current manager at each use, which matters because
 * playing again and changing scenes come in the middle of tests. A run ends by itself as soon as
 * the tapping stops. Several tests also compare the jade before and after, since this game pays
 * none.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class FlappyTests
{
    static FlappyGameManager Flight => FlappyGameManager.Instance;

    /// <summary>
    /// A score of 8 beats a best of 2 and replaces it, but leaves a best of 30 alone.
    /// </summary>
    [Theory]
    [InlineData(2, 8)]
    [InlineData(30, 30)]
    public void A_flight_scores_its_gaps_keeps_the_better_best_and_pays_nothing(int bestBefore, int bestAfter)
    {
        using var game = TestGame.At(
            FlappyGameManager.SceneName,
            save => save.flappyBirdHighscore = bestBefore
        );
        int jade = game.Wallet.stellarJade.amount;
        // Long enough for the first walls to come round again from the pool.
        game.FlyUntil(score: 8);
        Assert.Contains("8", game.Texts);

        // Nobody taps any more, so the flyer comes down and the run ends with the score it had.
        game.WaitUntil(() => Flight.gameOver);
        Assert.Equal(3, game.WaitUntil(() => game.CanClick("Play again")), tolerance: 0.1);
        Assert.Contains("Score   8", game.Texts);
        Assert.Contains($"Best score   {bestAfter}", game.Texts);
        Assert.False(game.ShowsText("stellar-jade") || game.CanClick("Watch an ad"));

        game.Click("Play again");
        game.Wait(1.2f);
        Assert.Equal(
            (FlappyGameState.Intro, 0, bestAfter),
            (Flight.GameState, Flight.currentScore, Flight.highscore)
        );
        game.Click("Back");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
        // The best score is read from the file and not from memory, and the jade must be what it
        // was before the flight.
        Assert.Equal((bestAfter, jade), (game.SavedFile.flappyBirdHighscore, game.SavedFile.stellarJade));
    }

    [Fact]
    public void Nothing_moves_before_the_first_tap_on_open_sky_which_also_jumps()
    {
        using var game = TestGame.At(FlappyGameManager.SceneName);
        var flyer = game.Find<FlappyPlayerController>();
        float height = flyer.Node.Y;
        // Neither the key under an open dialog, nor a click at this spot, nor Esc may count as the
        // first tap. Three seconds later the flyer has not moved and there is no wall.
        Sendout.Manager.ShareText("A dialog over the scene");
        game.Press(Key.Space);
        game.ClickAt(new Vector2(-380, -200));
        game.Press(Key.Escape);
        game.Wait(3);
        Assert.Equal((height, -45), (flyer.Node.Y, flyer.sprite.Rotation));
        Assert.False(game.Shows<FlappyWall>());

        // One tap both starts the game and lifts the flyer; if it only started it, the flyer would
        // be below its first height by now.
        game.ClickAt(Vector2.Zero);
        game.Wait(0.2f);
        Assert.True(flyer.Node.Y > height);
        game.Press(Key.Space);
        game.Wait(0.3f);
        Assert.Equal(45, flyer.sprite.Rotation);
    }

    [Fact]
    public void A_wall_cannot_be_flown_over_and_ends_the_run_once()
    {
        using var game = TestGame.At(FlappyGameManager.SceneName);
        int crashes = 0;
        Flight.Crashed += () => crashes++;
        // Tapping without a pause drives the flyer up, so it meets the wall at the top. The limit
        // of 300 ends the loop if it gets over.
        for (int taps = 0; taps < 300 && !Flight.gameOver; taps++)
            game.Press(Key.Space);
        var wall = game.Find<FlappyWall>().Node;
        float stoppedAt = wall.X;

        game.WaitUntil(() => game.CanClick("Share"));
        // The wall's place is noted at the crash and compared once the result is up: the scene
        // must have stood still, with one crash and no score.
        Assert.Equal((1, 0, stoppedAt), (crashes, Flight.currentScore, wall.X));

        int jade = game.Wallet.stellarJade.amount;
        game.Click("Share");
        Assert.True(game.ShowsText("I scored 0"));
        Assert.Equal(jade, game.Wallet.stellarJade.amount);
    }

    [Fact]
    public void A_fruit_jar_played_before_lends_the_result_neither_its_ad_nor_its_share_bonus()
    {
        using var game = TestGame.At(SuikaGameManager.SceneName, save => save.stellarJade = 0);
        // The scene is changed within the same game, so anything the jar left in shared state
        // would still be there for the result.
        SceneLoader.Instance.LoadScene(FlappyGameManager.SceneName);
        game.WaitUntil(() => Scenes.CurrentName == FlappyGameManager.SceneName);
        game.Wait(0.6f);
        game.Press(Key.Space);
        game.WaitUntil(() => game.CanClick("Share"));

        Assert.False(game.CanClick("Watch an ad") || game.ShowsText("10000"));
        game.Click("Share");
        Assert.Equal(0, game.Wallet.stellarJade.amount);
    }
}
