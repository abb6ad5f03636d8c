namespace ZestyRoamer.Playtest;

sealed class TailorRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(new TestSetup { SignedInAs = TestServices.Email });
        void Open(string button)
        {
            game.Click(button);
            game.Wait(0.5f);
        }

        game.Network.Answer("query-public-orders", BadReply.Dropped);
        Open("Tailor");
        tour.Snapshot("tailor-out-of-reach");
        game.Network.Mend("query-public-orders");
        Open("Back");
        Open("Tailor");
        tour.Stop("tailor");
        Open("Pack");
        tour.Snapshot("tailor-preview");
        Open("OK");
        Open("Buy");
        tour.Snapshot("tailor-question");
        Open("OK");
        Open("OK");

        Open("Order a costume");
        tour.Stop("tailor-form");
        string picture = Path.Combine(game.Folder, "wish.png");
        File.WriteAllBytes(picture, Art("items/flower").ToTexture(300).EncodePng());
        game.Host.Picks = new(picture);
        game.Type("Description", "Something sweet and red, with a leafy green hat.");
        Open("Upload");
        tour.Snapshot("tailor-form-filled");
        Open("Send order");
        Open("OK");
        Open("OK");
        Open("Back");

        game.Host.Now += TimeSpan.FromHours(1);
        game.Wait(0.2f);
        Open("My orders");
        Open("OK");
        tour.Stop("tailor-history");
        Open("Close");
        tour.Snapshot("tailor-delivered");
    }
}
