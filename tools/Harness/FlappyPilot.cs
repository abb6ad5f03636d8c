using ZestyRoamer.Minigames;

namespace ZestyRoamer.Harness;

/// <summary>Flies the teacup by clicks alone: it taps whenever it has sunk below the middle of the next gap.</summary>
public static class FlappyPilot
{
    public static void FlyUntil(this TestGame game, int score)
    {
        var run = FlappyGameManager.Instance;
        var flyer = game.Find<FlappyPlayerController>().Node;
        game.ClickAt(Vector2.Zero);
        while (run.currentScore < score && !run.gameOver)
        {
            var next = Scenes
                .FindAll<FlappyWall>()
                .Where(wall => wall.IsRunning && wall.Node.X > flyer.X - 0.6f)
                .MinBy(wall => wall.Node.X);
            if (flyer.Y < (next?.Node.Y ?? 0) - 0.22f)
                game.Press(Key.Pointer);
            game.Frames(3);
        }
    }
}
