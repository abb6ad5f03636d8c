/*
 * Checks the levels that come with the game, and the code that reads level text and markers.
 * OnEveryLevel starts each level in turn and runs a check while the run still waits for its first
 * input, so ghosts move only when a check calls Step itself. That way minutes of ghost movement
 * take no game time.
 */
using System.Text.Json;
using ZestyRoamer.Minigames;
using static ZestyRoamer.Tests.MazeRun;

namespace ZestyRoamer.Tests;

public class MazeLevelTests
{
    const float Step = 1f / 30;

    [Fact]
    public void Every_pellet_can_be_reached_and_no_corridor_is_a_dead_end() =>
        OnEveryLevel(() =>
        {
            Assert.True(Maze.map.CheckPlayerCoordinate());
            // With one pellet to a corridor cell, a pellet walled off from the player makes the
            // first count larger than the second.
            var reached = MazeBot.Flood(Maze.player.currentNode, (cell, _) => cell.IsCorridor).ToList();
            Assert.Equal(Maze.pellets.Count, reached.Count);
            // Ghosts do not turn back of their own accord, so each cell needs a second way out. A
            // teleport has one in its jump.
            Assert.All(
                reached,
                way =>
                    Assert.True(
                        way.Cell.isTeleportNode || way.Cell.GetNeighbours().Count(next => next.IsCorridor) > 1
                    )
            );
            Assert.All(
                Maze.ghosts,
                ghost => Assert.True(ghost is { startNode.isGhostHouse: true, scatterTargetNode: not null })
            );
        });

    // Ghosts steer by distance alone, so a careless wall can send one round a block for ever.
    [Fact]
    public void An_eaten_ghost_gets_home_from_every_cell_and_heading() =>
        OnEveryLevel(() =>
        {
            foreach (var ghost in Maze.ghosts)
            foreach (var cell in Maze.grid.Cells.Where(cell => cell.IsCorridor))
            foreach (
                var heading in Enum.GetValues<MoveDirection>()
                    .Where(way => cell.Beside(way.Opposite) is { passable: true })
            )
            {
                Place(ghost, cell, heading, GhostState.Eaten);
                // 400 steps are a little over 13 seconds. Reaching home shows as the change from
                // Eaten to Chase.
                for (int i = 0; i < 400 && ghost.ghostState == GhostState.Eaten; i++)
                    ghost.Step(Step);
                Assert.True(
                    ghost.ghostState == GhostState.Chase,
                    $"{Maze.map}: {ghost.ghostName}, {cell}, {heading}"
                );
            }
        });

    [Fact]
    public void Through_ten_minutes_of_changing_modes_no_ghost_stalls_or_enters_a_wall() =>
        OnEveryLevel(() =>
        {
            var lastMoved = new int[Maze.ghosts.Length];
            for (int step = 0; step < 600 / Step; step++)
            {
                // A new mode comes every 40 steps on average, or 1.3 seconds, over the 18000 steps
                // of a level.
                if (Rng.Index(40) == 0)
                    Maze.ChangeGhostState((GhostState)Rng.Index(3));
                foreach (var (i, ghost) in Maze.ghosts.Index())
                {
                    if (ghost.ghostState == GhostState.Frightened && Rng.Index(200) == 0)
                        ghost.ghostState = GhostState.Eaten;
                    var before = ghost.Node.Position;
                    ghost.Step(Step);
                    if (ghost.Node.Position != before)
                        lastMoved[i] = step;
                    // A ghost may stand still for two steps in a row; the third fails.
                    Assert.True(
                        ghost.currentNode.passable && step - lastMoved[i] < 3,
                        $"{Maze.map}: {ghost.currentNode}"
                    );
                }
            }
        });

    /// <summary>
    /// The bar separates rows. The cases are rows of unequal length, an unknown character and
    /// teleports without a partner.
    /// </summary>
    [Theory]
    [InlineData("##|#")]
    [InlineData("#?#")]
    [InlineData("1.2")]
    public void Broken_level_text_is_refused(string rows)
    {
        using var game = new TestGame(new TestSetup());
        Assert.Throws<JsonException>(() => LevelText.Bake(new PacmanMap { rows = rows.Split('|') }));
    }

    [Fact]
    public void A_level_survives_being_laid_out_as_markers_and_baked_again()
    {
        using var game = new TestGame(new TestSetup());
        var (level, copy) = (MazeSettings.Current.maps[0], new PacmanMap { rows = [] });
        var markers = new PacmanMapReader
        {
            map = level,
            worldNodesHolder = new Node(),
        }.SpawnWorldNodesFromMap();
        new PacmanMapReader { map = copy, worldNodesHolder = markers }.ReadMap();
        Assert.Equal(level.GetGrid().Cells.Select(Describe), copy.GetGrid().Cells.Select(Describe));

        // Cells of the two grids are different objects, so they are compared as text. A property
        // missing here can get lost on the way without failing the test.
        static string Describe(MazeNode cell) =>
            $"{cell} {cell.teleportDesination} {cell.hasPowerUpPellet} {cell.isGhostHouse} {cell.isGhostHouseEntrance} {cell.ghostHouseOwner} {cell.scatterDestinationOwner}";
    }

    static void OnEveryLevel(Action check)
    {
        using var game = TestGame.At(MazeScene.Name);
        for (int level = 0; level < MazeSettings.Current.maps.Count; level++)
        {
            // Counts from the first level each time, so it relies on the selector being back there
            // after the restart. The check on the map below catches a wrong level.
            for (int i = 0; i < level; i++)
                game.Click("Next level");
            game.Click("Start");
            Assert.Same(MazeSettings.Current.maps[level], Maze.map);
            check();
            Maze.RestartGame();
            game.Wait(1.2f);
        }
    }
}
