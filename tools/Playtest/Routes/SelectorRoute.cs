namespace ZestyRoamer.Playtest;

sealed class SelectorRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        game.Click("Play");
        game.Wait(1.5f);
        tour.Stop("play-panel");
        game.Click("Lantern Run");
        game.Wait(0.5f);
        tour.Stop("play-preview");
    }
}
