/*
 * Checks the shipped banners' pools, featured items and variants, and the order in which banners
 * are listed. A banner that passes can give an item at each rarity and fill the featured slots
 * that BannerHandler shows.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class BannerContentTests
{
    [Fact]
    public void Every_shipped_banner_can_yield_an_item_of_each_rarity_and_fills_its_slots()
    {
        using var game = TestGame.AtHub();
        int slots = game.Find<BannerHandler>().fourStarCharacters.Length;
        var banners = AssetsManager.Instance.banners;
        Assert.All(
            banners,
            banner =>
            {
                AssertYields(banner.threeStarPool, 3, featured: []);
                AssertYields(banner.fourStarPool, 4, banner.rateUpFourStar);
                AssertYields(banner.fiveStarPool, 5, [banner.rateUpFiveStar]);
                // The standing regular banner needs no featured items, so the checks below do not
                // apply to it.
                if (banner is { limitedBanner: false, warpType: WarpType.RegularWarp })
                    return;
                Assert.Equal(5, banner.rateUpFiveStar?.rarity);
                Assert.True(banner.rateUpFourStar.Count(item => item.rarity == 4) >= slots);
            }
        );
        // A variant that no banner claims would be left over here.
        Assert.Empty(
            AssetsManager.Instance.bannersVariant.Except(banners.SelectMany(GachaManager.VariantsOf))
        );

        static void AssertYields(BannerItemPool? pool, int rarity, Item?[] featured)
        {
            Assert.NotNull(pool);
            // An item must remain once the featured ones are taken out, or a pull that misses them
            // would have nothing to give.
            Assert.NotEmpty(pool.pool.Except(featured));
            Assert.All(pool.pool, item => Assert.Equal(rarity, item.rarity));
        }
    }

    [Fact]
    public void Banners_are_listed_by_version_and_then_by_name_both_descending()
    {
        // Version parts compare as numbers, so 1.10 comes before 1.9. Names that do not start with
        // a dotted version come last, by name: "regular_3.4", then "7_a".
        string[] expected = ["2.0.5_a", "1.10_a", "1.9_b", "1.9_a", "regular_3.4", "7_a"];
        // Sorted by name first, so the input is not already in the expected order.
        var banners = expected.Order().Select(name => new BannerData { name = name });
        Assert.Equal(expected, GachaManager.NewestFirst(banners).Select(banner => banner.name));
    }
}
