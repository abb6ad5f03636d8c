using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

sealed class MazeRoute : IRoute
{
    static PacmanGameManager Maze => PacmanGameManager.Instance;

    public void Play(Tour tour)
    {
        using var game = tour.Start(
            new TestSetup
            {
                Scene = MazeScene.Name,
                Settings = settings => settings with { DevelopmentShortcuts = true },
            }
        );
        tour.Stop("maze-levels");
        game.Click("Next level");
        game.Click("Start", 0.3f);
        tour.Stop("maze-ready");

        game.Press(Key.Left);
        game.WaitUntil(() => game.CanClick("No thanks"), patience: 300);
        game.Wait(0.6f);
        tour.Stop("maze-caught");
        game.Click("No thanks", 1.3f);
        tour.Stop("maze-game-over");

        game.Click("Play again", 1.2f);
        game.Click("Previous level");
        game.Click("Start");
        var bot = new MazeBot(game);
        while (Maze.IsPlaying && !Maze.ghosts.Any(ghost => ghost.ghostState == GhostState.Frightened))
            bot.Step();
        game.Wait(0.3f);
        tour.Stop("maze-largest-level", 3);

        game.Press(Key.Space);
        game.Wait(3.2f);
        tour.Stop("maze-victory");
    }
}
