/*
 * Buys from the shop with golden trash and jade, draws costumes, and redeems a friend's code,
 * checking wallet, save, screen and reported events after each. Wares are found by the captions
 * "Buy" and "About" followed by their name, which PriceOf also uses to reach a price label.
 * Several tests start one unit short, because refusal at that border and success just above it is
 * the rule being checked. Restarts and reloads show that ownership comes from the save and not
 * from the state of the buttons.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class ShopTests
{
    [Theory]
    [InlineData("Stelle", "Stelle", "Stelle", 3)]
    [InlineData("Caelus", "Caelus", "Caelus", 3)]
    [InlineData("Lordly bin", "costume-body-trash", "costume_pack_trash", 3)]
    [InlineData("Golden bin", "costume-body-goldentrash", "costume_pack_goldentrash", 5)]
    public void A_one_time_ware_is_refused_one_short_then_sold_once(
        string ware,
        string itemID,
        string eventKey,
        int price
    )
    {
        // One short of the price: a ware for 3 starts with 2. The single unit added later makes it
        // exactly affordable and leaves 0.
        using var game = TestGame.AtHub(save => save.goldenTrash = price - 1);
        game.ClickThrough("Shop", "About " + ware);
        Assert.True(game.ShowsText($"Consume {price} golden trash to get the "));
        game.ClickThrough("OK");
        Assert.Equal(Theme.Rose, PriceOf(game, ware).Color);
        game.Click("Buy " + ware);
        // The count flashes red and swells only for a moment after a refusal, so it has to be read
        // soon after the click.
        game.Wait(0.2f);
        Assert.True(game.Find<ShopHandler>().goldenTrashCount is { Color.R: > 0.8f, Node.Scale.X: > 1 });
        Assert.True(
            game.ShowsText($"Not enough golden trash for {ware}: it takes {price}, and you have {price - 1}.")
        );
        Assert.False(game.Save.HasObtainedItem(itemID));
        game.ClickThrough("OK");

        // The wallet is changed behind the shop's back, and the frame gives the price label its
        // chance to turn from rose to ink.
        game.Wallet.goldenTrash.amount++;
        game.Frames();
        Assert.Equal(Theme.Ink, PriceOf(game, ware).Color);
        game.Click("Buy " + ware);
        // Both events must be the newest two, in this order: one item bought, then the price
        // spent. They carry the event key, which can differ from the item id, as with the bins.
        Assert.Equal(
            [("item_purchased", 1, eventKey), ("fb_mobile_spent_credits", price, eventKey)],
            game.Events.TakeLast(2)
                .Select(each => (each.Name, (int)each.Value!, (string)each.Parameters["fb_content_id"]))
        );

        // Nothing is saved by hand before the restart, so the purchase itself must have written
        // the item and the spent trash.
        game.Restart();
        game.ClickThrough("Shop");
        Assert.Equal((true, 0), (game.Save.HasObtainedItem(itemID), game.Wallet.goldenTrash.amount));
        Assert.Contains("Obtained", game.Texts);
        Assert.False(game.CanClick("Buy " + ware) || game.CanClick("About " + ware));
    }

    [Fact]
    public void A_draw_without_the_jade_for_it_says_so_and_takes_nothing()
    {
        // A draw of ten costs 10000, so this is one jade short. The rose price, the untouched 9999
        // and the count of 0 costumes show that nothing was half done.
        using var game = TestGame.AtHub(save => save.stellarJade = 9999);
        game.ClickThrough("Shop", "Buy 10 costumes");
        Assert.True(game.ShowsText("Not enough jade for 10 costumes: it takes 10000, and you have 9999."));
        Assert.Equal(
            (Theme.Rose, 9999, 0),
            (
                PriceOf(game, "10 costumes").Color,
                game.Wallet.stellarJade.amount,
                game.Save.GetNumerOfObtainedCostumes()
            )
        );
    }

    /// <summary>
    /// First throws if the buy button is missing, so this suits only wares whose button still
    /// exists.
    /// </summary>
    static Label PriceOf(TestGame game, string ware) =>
        game.Find<ShopHandler>()
            .Node.GetInChildren<Control>()
            .First(control => control.Node.Name == "Buy " + ware)
            .Caption();

    [Fact]
    public void The_draw_gives_new_pieces_at_the_full_price_until_none_is_left_and_then_takes_nothing()
    {
        using var game = TestGame.AtHub(save => save.stellarJade = 1_000_000);
        int winnable = AssetsManager.Instance.GetAllValidNonDefaultClothes().Count;
        // Divides by ten and rounds up: 23 pieces give (23 + 9) / 10 = 3 draws, the last bringing
        // just 3 pieces at the full 10000. The starting jade covers 100 draws, so a catalogue of
        // more than 1000 pieces would need more.
        int draws = (winnable + 9) / 10;
        game.ClickThrough("Shop");
        for (int i = 0; i < draws; i++)
            game.ClickThrough("Buy 10 costumes", "OK");
        // One draw beyond the last piece; the jade total below counts only the earlier draws, so
        // this one must be free.
        game.ClickThrough("Buy 10 costumes");
        Assert.Contains("There's no costumes left to buy!", game.Texts);
        // The quantities add up to exactly the number of winnable pieces, so the short last draw
        // was not padded with extra ones.
        Assert.Equal(
            (winnable, 1_000_000 - draws * 10000),
            (game.Save.obtainedItems.Sum(entry => entry.quantity), game.Wallet.stellarJade.amount)
        );
        Assert.Equal(winnable, game.Save.GetNumerOfObtainedCostumes());
    }

    [Fact]
    public void Passes_are_saved_at_once_and_the_shop_has_its_own_music()
    {
        using var game = TestGame.AtHub(save => save.goldenTrash = 1);
        game.ClickThrough("Shop", "Buy 100 passes", "OK");
        game.Wait(2);
        // Read from the save file while the shop is still open, so saving can't be put off until
        // it closes. The 100 bought passes come on top of 100 at the start.
        Assert.Equal((200, 0), (game.SavedFile.starRailSpecialPass, game.SavedFile.goldenTrash));
        // The whole list is compared, so the old track must have stopped as well; the two seconds
        // leave time for the change.
        Assert.Equal(["shopTheme"], game.Music);
        Assert.False(game.CanClick("More tapir-coin"));
        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Equal(["backgroundTheme"], game.Music);
    }

    [Fact]
    public void A_redeemed_code_brings_passes_jade_and_the_butler()
    {
        using var game = TestGame.SignedIn();
        // The code has to belong to another account, so a friend is signed up directly on the
        // service and their code read from there.
        string friend = game.Services.SignUp("friend@example.test");
        string code = (string)
            game.Services.Get("/v1/referral/get-referral-code", friend).Body[0]!["referral_code"]!;
        game.ClickThrough("Account", "Redeem a code");
        game.Type("Your friend's code", code);
        game.ClickThrough("Redeem", "OK");
        Assert.Equal(
            (200, 20000, true),
            (
                game.SavedFile.starRailSpecialPass,
                game.SavedFile.stellarJade,
                game.SavedFile.HasObtainedItem("costume-body-butler")
            )
        );
    }

    [Fact]
    public void A_ware_that_a_loaded_save_does_not_own_is_for_sale_again()
    {
        using var game = TestGame.AtHub(save =>
            save.AddItemObtained(new ObtainedItem("costume-body-trash", ItemType.Costume))
        );
        game.ClickThrough("Shop");
        // The costume was owned when the shop opened. Deleting the file makes the reload yield a
        // save without it, and the open shop must take back its "Obtained" mark by itself.
        File.Delete(game.SavePath);
        DataPersistenceManager.instance.LoadFromLocal();
        Assert.True(game.CanClick("Buy Lordly bin") && game.CanClick("About Lordly bin"));
    }
}
