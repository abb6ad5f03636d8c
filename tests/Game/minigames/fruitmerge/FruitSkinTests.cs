/*
 * Checks the skin packs of the fruit jar: the default pack granted on the first visit, buying and
 * wearing another one, and scrolling a list too long for the panel. The tests go through the
 * shop's own buttons, then compare the wallet, the save and the sprites on screen. The scrolling
 * test adds two packs of its own to the content, so that the list overflows.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class FruitSkinTests
{
    [Fact]
    public void The_first_visit_saves_the_default_pack_and_keeps_the_stored_scores()
    {
        using var game = TestGame.At(SuikaGameManager.SceneName, save => save.suikaHighscores = [912, 33]);
        Assert.True(game.SavedFile.HasObtainedItem(SuikaSkinPack.DefaultID));
        Assert.Equal([912, 33], game.SavedFile.suikaHighscores);
        Assert.Contains("912", game.Texts);
    }

    [Fact]
    public void A_pack_is_bought_with_enough_jade_and_once_selected_is_worn_by_everything_for_good()
    {
        using var game = TestGame.At(SuikaGameManager.SceneName);
        var player = new FruitJarPlayer(game);
        // A fruit already in the jar before the purchase has to change its skin as well.
        player.DropAt(0);
        game.Click("Skins");
        game.Wait(0.3f);
        var cell = game.Find<SuikaSkinShop>().spawnedSkinButtons[^1];
        var pack = cell.skinPack;

        // One jade short, the purchase must be refused. The increment below brings the balance to
        // the exact price, so a balance of 0 afterwards shows that the price was taken once.
        game.Wallet.stellarJade.amount = pack.price.amount - 1;
        game.Click(cell.purchaseButton);
        Assert.False(game.CanClick("Select"));
        game.Wallet.stellarJade.amount++;
        game.Click(cell.purchaseButton);
        Assert.Equal(0, game.Wallet.stellarJade.amount);
        // Buying a pack does not put it on; that takes the click on Select.
        Assert.NotSame(pack, player.Run.currentSelectedSkin);

        game.Click("Select");
        game.Click("Close");
        game.Wait(1);
        Image[] shown =
        [
            .. Scenes.FindAll<FruitAnimation>().Select(fruit => fruit.spriteRenderer),
            .. player.Run.fruitChart.GetInChildren<Image>(),
            player.Run.nextFruitImage,
        ];
        // A fruit may be showing either of its two faces, so both count as wearing the pack.
        var faces = pack.fruitSkins.SelectMany(skin => new[] { skin.normalSprite, skin.cuteSprite });
        Assert.All(shown, image => Assert.Contains(image.Sprite, faces));

        game.Restart();
        Assert.Equal(pack.skinPackID, player.Run.currentSelectedSkin.skinPackID);
        Assert.True(game.Save.HasObtainedItem(pack.skinPackID));
    }

    [Fact]
    public void Packs_beyond_the_third_scroll_into_reach_by_wheel_and_by_drag()
    {
        using var content = new EditedContent(
            ("data/fruit-skins/zz.json", $"[{Pack("zz_spare", 100)}, {Pack("zz_last", 200)}]")
        );
        using var game = TestGame.Start(
            new TestSetup
            {
                Scene = SuikaGameManager.SceneName,
                ContentFolder = content.Folder,
                Save = save => save.stellarJade = 300,
            }
        );
        game.Click("Skins");
        game.Wait(0.3f);
        var shop = game.Find<SuikaSkinShop>();
        var (cells, list) = (shop.spawnedSkinButtons, shop.shopPanel.CanvasPosition);
        var (second, last) = (cells[1], cells.Single(cell => cell.skinPack.skinPackID == "zz_last"));
        Assert.Equal(5, cells.Count);
        Assert.DoesNotContain(last.purchaseButton, game.ReachableControls);

        game.Scroll(list, -10);
        Assert.DoesNotContain(second.purchaseButton, game.ReachableControls);
        game.Click(last.purchaseButton);
        Assert.True(game.Save.HasObtainedItem("zz_last"));

        game.Drag(list, list - new Vector2(0, 300));
        game.Wait(0.5f);
        Assert.Contains(second.purchaseButton, game.ReachableControls);
        // This pack was bought above, so its select button is now the one to look for.
        Assert.DoesNotContain(last.selectButton, game.ReachableControls);
    }

    /// <summary>
    /// With two dollar signs only double braces insert a value, so the single braces stay as JSON.
    /// </summary>
    static string Pack(string id, int price) =>
        $$"""
            { "$type": "SuikaSkinPack", "name": "{{id}}", "skinPackID": "{{id}}", "title": "{{id}}",
              "price": { "currencyType": "StellarJade", "amount": {{price}} } }
            """;
}
