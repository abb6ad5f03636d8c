namespace ZestyRoamer.Playtest;

sealed class SelectorRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        game.Click("Play", 1.5f);
        tour.Stop("play-panel");
        game.Click("Lantern Run", 0.5f);
        tour.Stop("play-preview");
    }
}
