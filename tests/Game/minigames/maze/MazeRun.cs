using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

/// <summary>Starts runs of the maze, and sets up situations in them.</summary>
static class MazeRun
{
    public static PacmanGameManager Maze => PacmanGameManager.Instance;

    /// <summary>A run that waits for its first input: of the first level, or of the rows given.</summary>
    /// <param name="shortcuts">Space wins, as it does for a developer.</param>
    public static TestGame Held(
        string[]? rows = null,
        int framesPerSecond = 60,
        bool ads = true,
        bool shortcuts = true
    )
    {
        var game = TestGame.Start(
            new TestSetup
            {
                Scene = MazeScene.Name,
                FramesPerSecond = framesPerSecond,
                AllowsAds = ads,
                Settings = settings => settings with { DevelopmentShortcuts = shortcuts },
                Save = save => save.stellarJade = 0,
            }
        );
        if (rows != null)
            LevelText.Bake(MazeSettings.Current.maps[0] = new PacmanMap { name = "test", rows = rows });
        game.Click("Start");
        return game;
    }

    public static MazeNode Cell(int x, int y) => Maze.grid.GetCellValue(x, y)!;

    /// <summary>Puts a ghost on a cell as if it had just arrived there.</summary>
    public static Ghost Place(Ghost ghost, MazeNode cell, MoveDirection heading, GhostState state)
    {
        ghost.Node.Position = cell.GetWorldPosition();
        (ghost.currentNode, ghost.nextNode, ghost.previousNode) = (cell, cell, cell.Beside(heading.Opposite));
        (ghost.currentMoveDirection, ghost.ghostState) = (heading, state);
        return ghost;
    }

    public static void PlaceOnPlayer(Ghost ghost, GhostState state) =>
        Place(ghost, Maze.player.currentNode, Maze.player.currentMoveDirection, state).Node.Position =
            Maze.player.Node.Position;

    public static void WatchAd(this TestGame game, string button, bool toTheEnd = true)
    {
        game.WaitUntil(() => game.CanClick(button));
        game.Click(button);
        game.Wait(toTheEnd ? 5.5f : 1);
        game.Click(toTheEnd ? "Collect reward" : "Close");
    }
}
