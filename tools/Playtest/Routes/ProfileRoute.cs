namespace ZestyRoamer.Playtest;

sealed class ProfileRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(new TestSetup { IsOnline = true });
        game.Give(AssetsManager.Instance.characters.Where(each => each.itemID == "Acheron"));
        Press("Showcase");
        tour.Stop("profile-entry");
        Press("100000001");
        tour.Stop("profile-card");
        Press("Acheron", "Outfit");
        tour.Stop("profile-dressed");
        Press("Share");
        tour.Snapshot("profile-share");
        Press("Close", "Back", "100000002");
        tour.Snapshot("profile-mixed-grades");
        Press("Back", "100000003", "Nori");
        tour.Snapshot("profile-unknown-light-cone");
        Press("Back", "100000004", "Relic sets");
        tour.Snapshot("profile-newcomer");
        Press("Back", "Previous UIDs");
        tour.Snapshot("profile-recent");

        void Press(params string[] controls)
        {
            foreach (string control in controls)
            {
                game.Click(control);
                game.Wait(1.5f);
            }
        }
    }
}
