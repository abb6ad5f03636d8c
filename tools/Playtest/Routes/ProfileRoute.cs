namespace ZestyRoamer.Playtest;

sealed class ProfileRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(new TestSetup { IsOnline = true });
        game.Give(AssetsManager.Instance.characters.Where(each => each.itemID == "Acheron"));
        game.ClickThrough(1.5f, "Showcase");
        tour.Stop("profile-entry");
        game.ClickThrough(1.5f, "100000001");
        tour.Stop("profile-card");
        game.ClickThrough(1.5f, "Acheron", "Outfit");
        tour.Stop("profile-dressed");
        game.ClickThrough(1.5f, "Share");
        tour.Snapshot("profile-share");
        game.ClickThrough(1.5f, "Close", "Back", "100000002");
        tour.Snapshot("profile-mixed-grades");
        game.ClickThrough(1.5f, "Back", "100000003", "Nori");
        tour.Snapshot("profile-unknown-light-cone");
        game.ClickThrough(1.5f, "Back", "100000004", "Relic sets");
        tour.Snapshot("profile-newcomer");
        game.ClickThrough(1.5f, "Back", "Previous UIDs");
        tour.Snapshot("profile-recent");
    }
}
