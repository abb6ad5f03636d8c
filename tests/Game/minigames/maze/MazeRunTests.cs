/*
 * Checks whole runs of the maze: steering, contacts, the ghosts' schedule, scoring, and what
 * winning, dying, ads and leaving pay. Most tests use the small Yard, either waiting for the first
 * input through Held or already moving left through Running. They set up a contact with
 * PlaceOnPlayer, let frames pass, then read the score, the wallet and the save file. A run pays
 * half its score in jade, rounded down.
 */
using TapirFramework.GoogleAdmob;
using ZestyRoamer.Minigames;
using static ZestyRoamer.Tests.MazeRun;

namespace ZestyRoamer.Tests;

public class MazeRunTests
{
    const string RespawnAd = "Watch video";
    const string BonusAd = "Watch a video to double it";

    // The ghosts have a loop of their own at the top, so that they meet the player only where a test puts them.
    static readonly string[] Yard =
    [
        "b###########p",
        "#+-BPIC----+#",
        "#.#########.#",
        "#...........#",
        "#############",
        "#...........#",
        "#.###.#####.#",
        "1.......@...1",
        "c###########i",
    ];

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_early_turn_is_taken_at_the_corner_teleports_carry_on_and_no_contact_is_missed(
        int framesPerSecond
    )
    {
        using var game = Held(Yard, framesPerSecond);
        game.Wait(0.5f);
        Assert.Equal(new Vector2(8, 1), Maze.player.Node.Position);
        // There is a wall above (8, 1), so the request has to be kept until the opening at (5, 1).
        // The wall at (5, 4) then stops the player on (5, 3).
        game.Press(Key.W);
        Assert.Contains("pacmanNormalTheme", game.Music);
        game.Wait(1.5f);
        Assert.InRange(Vector2.Distance(new Vector2(5, 3), Maze.player.Node.Position), 0, 0.1f);

        game.Press(Key.Down);
        game.Wait(0.2f);
        game.Press(Key.Left);
        game.WaitUntil(() => Maze.player.currentNode == Cell(11, 1), patience: 2);
        // Four pellets from (8, 1) to (5, 1), two going up, five on to the left edge, and two
        // after the teleport, at (12, 1) and (11, 1). The pellet under the start counts too.
        Assert.Equal(13 * Maze.basicPelletScore, Maze.currentScore);

        // Ghost and player run towards each other from four cells apart, where long frames could
        // let them swap places without ever sharing one.
        Place(Maze.Blinky, Cell(7, 1), MoveDirection.Right, GhostState.Chase);
        game.WaitUntil(() => !Maze.IsPlaying, patience: 0.6f);
    }

    /// <summary>
    /// The length of the drag counts, not its parts: (40, -50) is 64 pixels long and passes. The
    /// larger part gives the direction, and equal parts go to the vertical one.
    /// </summary>
    [Theory]
    [InlineData(60, 0, null)]
    [InlineData(61, 0, MoveDirection.Right)]
    [InlineData(40, -50, MoveDirection.Down)]
    [InlineData(-50, 50, MoveDirection.Up)]
    public void A_drag_of_more_than_sixty_pixels_asks_for_a_turn(int x, int y, MoveDirection? asked)
    {
        using var game = Held(Yard);
        game.Drag(Vector2.Zero, new Vector2(x, y) / Screen.PixelsPerUnit, frames: 1);
        // Without a swipe the player still has some direction stored, so the flag decides whether
        // one was asked for.
        Assert.Equal(asked, Pacman.swipedFirstTime ? Maze.player.newMoveDirection : null);
    }

    [Fact]
    public void A_bot_clears_the_first_level_doubles_its_jade_and_takes_it_home()
    {
        using var game = Held();
        var bot = new MazeBot(game);
        // At 60 frames a second this allows ten minutes.
        for (int frame = 0; frame < 60 * 600 && !Maze.HasEnded; frame++)
        {
            bot.Step();
            Assert.True(Maze.grid.GetCellValue(Maze.player.Node.Position)!.IsCorridor);
            // The bot need not survive: each death is undone by the ad, and the run goes on with
            // the same score.
            if (!Maze.player.IsDestroyed)
                continue;
            game.WatchAd(RespawnAd);
            game.WaitUntil(() => Maze.IsPlaying);
        }
        int score = Maze.currentScore;
        Assert.True(Maze.IsWin());
        Assert.Contains("powerUpPelletEaten", game.Heard);
        Assert.Single(game.Heard, "pacmanVictory");
        Assert.Equal(score / 2, game.Wallet.stellarJade.amount);
        Assert.Equal(score, Prefs.GetInt(Maze.map.name + "_Highscore"));

        game.WaitUntil(() => game.CanClick(BonusAd));
        Assert.Contains($"+{score / 2}<sprite name=stellar-jade>", game.Texts);
        game.WatchAd(BonusAd);
        // The ad doubles the jade already rounded, not the score, so an odd score ends one below
        // itself: 1235 gives 617 and then 1234.
        Assert.Equal(score / 2 * 2, game.SavedFile.stellarJade);
        Assert.Contains($"+{score / 2 * 2}<sprite name=stellar-jade>", game.Texts);
        Assert.Contains($"Best score   {score}", game.Texts);
        game.Wait(0.5f);
        Assert.False(game.CanClick(BonusAd));
        game.Click("Home");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
        Assert.Equal((1, score / 2 * 2), (Time.Scale, game.Wallet.stellarJade.amount));
    }

    [Fact]
    public void A_frightened_spell_pushes_the_schedule_back_and_a_second_one_starts_it_afresh()
    {
        using var game = Running();
        game.Wait(2);
        Maze.ChangeGhostState(GhostState.Frightened);
        game.Wait(4);
        Assert.Equal(["pacmanPowerupTheme"], game.Music);
        Maze.ChangeGhostState(GhostState.Frightened);
        // Four seconds of the first spell are gone, so six more mean that the second one started
        // the time afresh rather than adding to the two left.
        Assert.Equal(6, game.WaitUntil(() => Maze.currentGhostState == GhostState.Scatter), 0.1);
        // Two seconds of the first scatter had passed before the spells, and the spells themselves
        // do not count.
        float rest = Maze.difficulty.ghostStateDurations[0].duration - 2;
        Assert.Equal(rest, game.WaitUntil(() => Maze.currentGhostState == GhostState.Chase), 0.1);
    }

    [Fact]
    public void Ghosts_eaten_in_a_chain_score_more_and_the_freeze_does_not_outlive_the_run()
    {
        using var game = Running();
        // Takes the player to (5, 3), where he stands against the wall. No more pellets come under
        // him, so from here on only ghosts change the score.
        game.Press(Key.Up);
        game.Wait(2);
        var (first, bonus) = (Maze.ghostEatenBaseScore, Maze.ghostEatenConsecutiveBonusScore);
        Assert.Equal(first, Eat(Maze.Blinky));
        // Eating a ghost stops time for about a second.
        Assert.Equal(1, game.WaitUntil(() => Time.Scale == 1), 0.05);
        Assert.Equal(first + bonus, Eat(Maze.Pinky));
        // Long enough for the chain to end, so the third ghost is worth the base score again.
        game.Wait(11.1f);
        Assert.Equal(first, Eat(Maze.Inky));
        Assert.Equal(3, game.Heard.Count(sound => sound == "ghostEaten"));

        // Wins while the freeze from the last ghost can still be running. The end of that freeze
        // must not set time going again behind the result.
        game.Press(Key.Space);
        game.Wait(2);
        Assert.Equal(0, Time.Scale);

        int Eat(Ghost ghost)
        {
            int before = Maze.currentScore;
            PlaceOnPlayer(ghost, GhostState.Frightened);
            game.Frames();
            // Sends the ghost to the loop at the top, away from the player, so that it cannot
            // touch him again.
            Place(ghost, Cell(5, 5), MoveDirection.Left, GhostState.Eaten);
            return Maze.currentScore - before;
        }
    }

    [Theory]
    [InlineData("no ad is ready")]
    [InlineData("the countdown runs out")]
    [InlineData("the ad is closed early")]
    public void A_death_by_two_ghosts_pays_once_when(string ending)
    {
        using var game = Running(ads: ending != "no ad is ready");
        // Brings the score to exactly 1235, whatever was eaten on the way. Being odd, it also
        // shows the rounding: 617 jade.
        Maze.IncreaseScore(1235 - Maze.currentScore);
        PlaceOnPlayer(Maze.Blinky, GhostState.Chase);
        PlaceOnPlayer(Maze.Pinky, GhostState.Chase);
        game.Frames();
        // The shortcut for winning must not turn a death into a victory, neither here nor after
        // the end below.
        game.Press(Key.Space);
        if (ending == "the ad is closed early")
            game.WatchAd(RespawnAd, toTheEnd: false);
        float waited = game.WaitUntil(() => Maze.gameOver);
        // Only the countdown takes more than ten seconds; the other two endings come sooner.
        Assert.Equal(ending == "the countdown runs out", waited > 10);

        game.Press(Key.Space);
        // Outlasts the countdown, so a second payment from a timer left running would show up.
        game.Wait(12);
        Assert.Contains("Game Over", game.Texts);
        Assert.Equal(617, game.Wallet.stellarJade.amount);
        Assert.Single(game.Heard, "pacmanDie");
    }

    [Theory]
    [InlineData("caught with no ad ready", 617)]
    [InlineData("caught with an ad ready", 617)]
    [InlineData("playing", 0)]
    public void Leaving_pays_a_lost_run_once_and_a_live_one_nothing(string when, int paid)
    {
        using var game = Running(ads: when != "caught with no ad ready");
        Maze.IncreaseScore(1235 - Maze.currentScore);
        if (when != "playing")
            PlaceOnPlayer(Maze.Blinky, GhostState.Chase);
        game.Wait(0.1f);
        Assert.Equal(when != "playing", Maze.player.IsDestroyed);
        // With an ad ready, the offer to respawn is still open at this point, and leaving has to
        // settle the lost run all the same.
        game.Click("Leave");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
        game.Wait(2);
        Assert.Equal((paid, paid), (game.Wallet.stellarJade.amount, game.SavedFile.stellarJade));
    }

    [Fact]
    public void A_respawn_ad_that_cannot_be_shown_after_all_ends_the_run_and_pays()
    {
        using var game = Running();
        Maze.IncreaseScore(1235 - Maze.currentScore);
        PlaceOnPlayer(Maze.Blinky, GhostState.Chase);
        game.WaitUntil(() => game.CanClick(RespawnAd));
        // The offer is already on screen when its ads are destroyed, so the click finds nothing to
        // show.
        AdMobManager.instance.rewardedAdUnits.ForEach(unit => unit.Ad?.Destroy());
        game.Click(RespawnAd);
        game.Wait(1);
        Assert.Contains("Game Over", game.Texts);
        Assert.Equal(617, game.Wallet.stellarJade.amount);
        game.Click("Home");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
        Assert.Equal(617, game.SavedFile.stellarJade);
    }

    [Fact]
    public void The_respawn_ad_keeps_score_and_pellets_and_the_ad_after_a_space_victory_pays()
    {
        using var game = Running();
        game.Wait(0.5f);
        PlaceOnPlayer(Maze.Blinky, GhostState.Chase);
        game.Frames();
        var before = (Maze.currentScore, Maze.pellets.Count);
        game.WatchAd(RespawnAd);
        game.Wait(6);
        // After the ad the run is live but stands still until the next input, however long that
        // takes.
        Assert.Equal((0, true), (Time.Scale, Maze.IsPlaying));
        Assert.True(game.Find<PacmanLevelSelector>().swipeToPlay.Active);
        game.Press(Key.Up);
        Assert.Equal((1, false), (Time.Scale, game.Find<PacmanLevelSelector>().swipeToPlay.Active));
        Assert.Equal(before, (Maze.currentScore, Maze.pellets.Count));
        Assert.Equal(Cell(8, 1), Maze.player.currentNode);
        Assert.Equal(4, Scenes.FindAll<Ghost>().Count(ghost => ghost.inGhostHouse));

        game.Press(Key.Space);
        game.WatchAd(BonusAd);
        game.Wait(3);
        // Half the score for the victory and the same again for the ad, which make up the whole
        // score when it is even.
        Assert.Equal((0, Maze.currentScore), (Time.Scale, game.SavedFile.stellarJade));
    }

    [Fact]
    public void A_ghost_touched_together_with_the_last_pellet_is_no_defeat()
    {
        using var game = Held(Yard, ads: false);
        // Leaves just the pellet under the player. It is not eaten before the first input, so
        // pellet and ghost meet him in the same step.
        Maze.pellets.RemoveAll(pellet => pellet.Position != Maze.player.Node.Position);
        PlaceOnPlayer(Maze.Blinky, GhostState.Chase);
        game.Press(Key.Left);
        game.Wait(4);
        Assert.Contains("Victory!", game.Texts);
        // Half the score of that single pellet.
        Assert.Equal(5, game.Wallet.stellarJade.amount);
    }

    [Theory]
    [InlineData("in a player's game")]
    [InlineData("behind a message box")]
    public void Space_wins_nothing(string where)
    {
        using var game = Running(shortcuts: where != "in a player's game");
        if (where == "behind a message box")
            UIPopup.Instance.OpenPopup("Mind the gap");
        game.Press(Key.Space);
        game.Wait(0.5f);
        Assert.True(Maze.IsPlaying);
        Assert.Equal(0, game.Wallet.stellarJade.amount);
    }

    [Fact]
    public void The_level_makers_aids_number_the_cells_and_follow_the_run()
    {
        using var game = TestGame.At(MazeScene.Name);
        MazeSettings.Current.showGhostState = Maze.showGridCoordinate = true;
        game.Click("Start");
        game.Press(Key.Left);
        game.Wait(0.5f);
        // The expected texts come first: Superset checks that the second set contains them all.
        Assert.Superset(new HashSet<string> { "3,2", "Scatter", "Chase", "Left" }, game.Texts.ToHashSet());
        Screen.Capture(Scenes.Current!, Scenes.Root.Rect, 320, 180);
    }

    /// <summary>
    /// The key press ends the waiting, so the player is already moving left along the bottom row
    /// when a test takes over.
    /// </summary>
    static TestGame Running(bool ads = true, bool shortcuts = true)
    {
        var game = Held(Yard, ads: ads, shortcuts: shortcuts);
        game.Press(Key.Left);
        return game;
    }
}
