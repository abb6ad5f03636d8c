using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

sealed class FlappyRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(
            new TestSetup { Scene = FlappyGameManager.SceneName, Save = save => save.flappyBirdHighscore = 2 }
        );
        tour.Stop("flyer-intro");
        game.FlyUntil(score: 3);
        tour.Stop("flyer-flight", seconds: 0.6f);
        game.WaitUntil(() => FlappyGameManager.Instance.gameOver);
        game.WaitUntil(() => game.CanClick("Play again"));
        tour.Stop("flyer-result");
    }
}
