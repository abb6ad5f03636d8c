namespace ZestyRoamer.Playtest;

sealed class BannerCreatorRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(new TestSetup { SignedInAs = TestServices.Email });
        void Open(string button)
        {
            game.Click(button);
            game.Wait(0.4f);
        }

        tour.Snapshot("studio-button");
        Open("Studio");
        tour.Stop("studio-empty");
        string path = Path.Combine(game.Folder, "juniper.png");
        File.WriteAllBytes(path, Art("cast/juniper-splash").ToTexture(512).EncodePng());
        game.Host.Picks = new DialogAnswer(path);
        Open("Choose a picture");
        game.Drag(game.Find<Store.AvatarFrameHandler>().scaler!.Node.CanvasPosition, new Vector2(148, 0));
        tour.Stop("studio-framing");
        Open("Next");
        game.Drag(new Vector2(-100, 0), new Vector2(-100, -22));
        tour.Stop("studio-face");
        Open("Done");
        game.Type("Banner name", "Tea at the Edge of the Map");
        tour.Stop("studio");
        Open("Create banner");
        Open("OK");
        tour.Snapshot("studio-sent");
    }
}
