/*
 * Follows warps that are paid for, from the click on a banner to the wallet, the history, the
 * inventory and the saved file. The first test goes through a whole session of a new player; the
 * others cover a pull that cannot be paid, one made too early, and a prize that is currency. Gacha
 * looks up the instance at each use, so it still points to the live manager after a restart.
 */
using ZestyRoamer.Gacha;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class PaidPullTests
{
    static GachaManager Gacha => GachaManager.Instance!;

    [Fact]
    public void A_new_player_pulls_ten_turns_every_card_and_finds_it_all_after_a_restart()
    {
        using var game = TestGame.Start(new TestSetup { IsFirstStart = true });
        game.Click("Accept");
        game.Wait(0.3f);
        game.Click("No ads");
        game.Wait(1);
        Item[] pulled = [];
        // The handler has to be attached before the click, since the items are handed out once, at
        // the pull.
        Gacha.OnGachaPulled += items => pulled = items;

        game.Click("Warp ×10");
        // The file already holds the pulls while the film has yet to play, so quitting during the
        // reveal loses nothing.
        Assert.Equal(
            pulled.Select(item => item.itemName),
            game.SavedFile.gachaHistory.Select(row => row.itemName)
        );
        Assert.Equal(
            [("banner_pulled", 10), ("character_banner_pulled", 10)],
            game.Events.TakeLast(2).Select(each => (each.Name, each.Value))
        );
        game.WaitUntil(() => game.CanClick("Continue"));
        Assert.Equal(["gachaTheme"], game.Music);
        foreach (var item in pulled)
        {
            game.Click("Continue");
            game.Wait(2);
            Assert.Contains(item.itemName, game.Texts);
        }
        game.Click("Continue");
        game.Wait(2.5f);
        Assert.All(pulled, item => Assert.Contains(item.itemName, game.Texts));
        game.Click("Continue");
        game.Wait(1);
        Assert.Equal(["backgroundTheme"], game.Music);

        // Read before the restart, as the value to compare with depends on the luck of the ten
        // pulls.
        int pity = Gacha.bannerCharacterProgress.fourStarPityCounter;
        game.Restart();
        // A new save starts with 100 passes, and ten pulls leave 90.
        Assert.Equal(
            (90, 10, pity),
            (
                game.Wallet.starRailSpecialPass.amount,
                Gacha.totalPulls,
                Gacha.bannerCharacterProgress.fourStarPityCounter
            )
        );
        // Golden trash is left out because it goes to the wallet. Items drawn more than once are
        // counted, so two of the same must be saved with a quantity of 2.
        Assert.All(
            pulled.Where(item => item.itemType != ItemType.GoldenTrash).CountBy(item => item.itemID),
            won => Assert.Equal(won.Value, game.Save.GetObtainedItem(won.Key)?.quantity)
        );
        game.Click("History");
        Assert.Contains(pulled[^1].itemName, game.Texts);
    }

    /// <summary>
    /// Nine passes are one short of ten. 160 jade is enough for the missing one, so the converter
    /// opens; with 159 the panel for free jade opens instead.
    /// </summary>
    [Theory]
    [InlineData(160, true)]
    [InlineData(159, false)]
    public void A_pull_that_cannot_be_paid_changes_nothing_and_offers_a_way_to_pay(int jade, bool converts)
    {
        using var game = TestGame.AtHub(save => (save.starRailSpecialPass, save.stellarJade) = (9, jade));
        var freeJade = Gacha.watchAdsPanel;
        game.Click("Warp ×10");

        Assert.Equal((converts, !converts), (game.Shows<StarRailPassConverter>(), freeJade.Active));
        Assert.Equal((9, 0), (game.Wallet.starRailSpecialPass.amount, Gacha.totalPulls));
        Assert.Empty(game.Save.gachaHistory);
    }

    [Fact]
    public void A_pull_before_the_banners_have_loaded_does_nothing()
    {
        // The game is built without going to the hub, and a single frame leaves the banners still
        // unloaded when the pull is asked for.
        using var game = new TestGame(new TestSetup());
        game.Frames();
        Gacha.Rollx10();
        Assert.Equal((100, 0), (game.Wallet.starRailSpecialPass.amount, Gacha.totalPulls));
    }

    [Fact]
    public void Golden_trash_goes_to_the_wallet_and_not_to_the_inventory()
    {
        // At 89 the next pull is certain to be a five-star, and the pool of one item then fixes
        // which one it is.
        using var game = TestGame.AtHub(save => save.fiveStarPityCounter = 89);
        var regular = Gacha.allBanners.First(banner => !banner.limitedBanner);
        regular.fiveStarPool = new BannerItemPool { pool = [Content.Get<Item>("items/GoldenTrash")] };
        game.Click(regular.name);
        game.Click("Warp ×1");

        Assert.Equal(1, game.SavedFile.goldenTrash);
        Assert.Empty(game.SavedFile.obtainedItems);
        Assert.Equal(
            ["banner_regular_selected", "regular_banner_pulled"],
            game.Events.Select(each => each.Name)
        );
    }
}
