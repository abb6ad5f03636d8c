using ZestyRoamer.Gacha;

namespace ZestyRoamer.Playtest;

sealed class GachaRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        Browse(tour, game);
        FourStarPull(tour, game);
        FiveStarPull(tour, game);
        game.Click("History", 0.3f);
        tour.Stop("gacha-history");
    }

    static void Browse(Tour tour, TestGame game)
    {
        var gacha = GachaManager.Instance!;
        tour.Stop("gacha-banner");
        game.Click("Swap banners");
        Visit(gacha.lightconeBanners);
        game.Click("Swap banners");
        Visit(gacha.characterBanners.Reverse());

        void Visit(IEnumerable<BannerData> banners)
        {
            foreach (var banner in banners)
            {
                game.Click(banner.name);
                for (int variant = 0; variant < gacha.ListVariantBanners.Count; variant++)
                {
                    if (variant > 0)
                        game.Click("Next variant");
                    game.Wait(0.6f);
                    tour.Snapshot($"gacha-banner-{banner.name}-{variant}");
                }
            }
        }
    }

    static void FourStarPull(Tour tour, TestGame game)
    {
        game.Click("Warp ×1");
        Film(tour, game, "gacha-film-short", seconds: 7);
        game.Click("Continue", 1.3f);
        tour.Stop("gacha-card");
        game.Click("Continue", 0.7f);
    }

    static void FiveStarPull(Tour tour, TestGame game)
    {
        GachaManager.Instance!.bannerCharacterProgress.fiveStarPityCounter = 89;
        game.Click("Warp ×10", 0.3f);
        tour.Stop("gacha-five-star-film", 5);
        tour.Stop("gacha-five-star-loop", 1);
        Film(tour, game, "gacha-film-grand", seconds: 4.5f);
        game.Click("Continue", 0.5f);
        tour.Stop("gacha-star-burst", 2);
        tour.Stop("gacha-five-star-card");
        for (int card = 2; card <= 10; card++)
        {
            game.Click("Continue", 1.2f);
            tour.Snapshot($"gacha-card-{card}");
        }
        game.Click("Continue", 1.5f);
        tour.Stop("gacha-spread-landing", 1.2f);
        tour.Stop("gacha-spread");
        game.Click("Continue", 0.7f);
    }

    static void Film(Tour tour, TestGame game, string name, float seconds)
    {
        for (int half = 1; half <= seconds * 2; half++)
        {
            game.Wait(0.5f);
            tour.Snapshot($"{name}-{half:00}");
        }
    }
}
