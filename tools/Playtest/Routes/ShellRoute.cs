namespace ZestyRoamer.Playtest;

sealed class ShellRoute : IRoute
{
    public void Play(Tour tour)
    {
        using (var newcomer = tour.Launch(new TestSetup { IsFirstStart = true }))
        {
            newcomer.Frames(3);
            tour.Snapshot("loading");
            newcomer.WaitUntil(() => AssetsManager.Instance.allAssetsLoaded);
            newcomer.Wait(0.9f);
            tour.Stop("loading-train", 1.5f);
            newcomer.Wait(1.5f);
            tour.Stop("terms");
            newcomer.Click("Accept", 0.3f);
            tour.Stop("consent");
        }

        using var game = tour.Start();
        game.Click("More ticket", 0.3f);
        game.Click(game.Find<Store.StarRailPassConverter>().slider);
        game.Wait(0.3f);
        tour.Stop("pass-converter");
        game.Press(Key.Escape);

        UIPopup.Instance.OpenPopup("Are you sure you want to create this banner?", showCancelButton: true);
        game.Wait(0.3f);
        tour.Stop("popup");
        game.Click("Cancel");

        ShopProductPreviewPanel.Instance!.SetupRewards(
            "You've obtained 100 <sprite name=ticket> pulls and these items!",
            AssetsManager.Instance.allNonDefaultClothes.Take(7),
            24,
            true
        );
        game.Wait(0.3f);
        tour.Stop("reward-popup");
        game.Click("OK");

        // One poster is measured; the others are only pictured, so that each can be judged.
        var posters = Content.LoadAll<Store.HouseAdPoster>("house-ads");
        foreach (var poster in posters)
        {
            TapirFramework.GoogleAdmob.AdMobManager.instance.ShowAds(
                Store.AdmobManagerZestyRoamer.FreeJadeUnit
            );
            game.Wait(1.5f);
            if (poster == posters[0])
                tour.Stop("house-ad");
            else
                tour.Snapshot($"house-ad-{poster.name}");
            game.Press(Key.Escape);
            game.Wait(0.2f);
        }

        using var busy = LoadingOverlay.Hold();
        game.Wait(0.3f);
        tour.Stop("busy");
    }
}
