using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

sealed class FruitJarRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(
            new TestSetup
            {
                Scene = SuikaGameManager.SceneName,
                Save = save => save.suikaHighscores = [2214, 1530, 96],
            }
        );
        var player = new FruitJarPlayer(game);
        tour.Stop("fruit-empty");
        game.Click("Free jade", 0.4f);
        tour.Snapshot("fruit-daily");

        for (int i = 0; i < 40; i++)
            player.DropAnywhere();
        game.Wait(0.1f);
        tour.Snapshot("fruit-merge");
        while (!player.Run.gameOver && player.Fruits.Count(IsHighUp) < 5)
            player.DropAnywhere();
        game.Wait(0.15f);
        tour.Stop("fruit-nearly-full");

        game.Click("Pause");
        tour.Stop("fruit-pause", seconds: 0.5f);
        game.Click("Resume");
        game.Click("Skins", 0.4f);
        game.Click("Buy", 1.5f);
        tour.Stop("fruit-skins");
        game.Click("Select");
        game.Click("Close");

        while (!player.Run.gameOver)
            player.DropAnywhere();
        game.Wait(0.5f);
        tour.Snapshot("fruit-overflow");
        game.Wait(4);
        tour.Stop("fruit-result");
    }

    static bool IsHighUp(FruitInfo fruit) => fruit.Collider.Bounds.Max.Y > JarLayout.Line - 1.2f;
}
