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
        player.DropAt(0);
        game.Click("Skins");
        game.Wait(0.3f);
        var cell = game.Find<SuikaSkinShop>().spawnedSkinButtons[^1];
        var pack = cell.skinPack;

        game.Wallet.stellarJade.amount = pack.price.amount - 1;
        game.Click(cell.purchaseButton);
        Assert.False(game.CanClick("Select"));
        game.Wallet.stellarJade.amount++;
        game.Click(cell.purchaseButton);
        Assert.Equal(0, game.Wallet.stellarJade.amount);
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
        var faces = pack.fruitSkins.SelectMany(skin => new[] { skin.normalSprite, skin.cuteSprite });
        Assert.All(shown, image => Assert.Contains(image.Sprite, faces));

        game.Restart();
        Assert.Equal(pack.skinPackID, player.Run.currentSelectedSkin.skinPackID);
        Assert.True(game.Save.HasObtainedItem(pack.skinPackID));
    }
}
