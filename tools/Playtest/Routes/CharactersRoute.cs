using ZestyRoamer.Gacha;

namespace ZestyRoamer.Playtest;

sealed class CharactersRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        game.Click("Characters", 1);
        tour.Stop("characters-nobody");
        game.Click("Go and warp", 0.5f);

        var catalogue = AssetsManager.Instance;
        game.Give(catalogue.characters.Where((_, i) => i % 5 != 3), copies: 5);
        game.Give(catalogue.lightcones.Where((_, i) => i % 5 != 3));
        game.Give(catalogue.allNonDefaultClothes);
        game.Give(
            catalogue.allMiscellaneousItems.Where(item => item.itemID != GiftButton.JadeGiftID),
            copies: 12
        );
        game.Click("Characters", 1);
        tour.Stop("characters");
        game.MoveTo(new Vector2(-240, 0));
        Input.QueueWheel(-6);
        tour.Stop("characters-scrolling", 0.6f);
        game.Click("Vesper", 0.6f);
        game.Click("Portrait", 0.6f);
        tour.Stop("characters-portrait");
        game.Click("Portrait", 0.6f);

        var panel = game.Find<CharacterPanel>();
        game.Click("Switch list", 0.6f);
        game.Click(panel.ShownItems.First(CharacterSlot.HasItem).itemName, 0.6f);
        tour.Stop("characters-lightcone-view");
        game.Click("Light cone", 0.6f);
        game.Click(panel.ShownItems.First(CharacterSlot.HasItem).itemName, 1.2f);
        tour.Stop("characters-lightcone-choice");
        game.Click("Equip", 0.6f);
        game.Click("Eidolon 1", 0.3f);
        tour.Stop("characters-dance");

        game.Click("Wardrobe", 1.2f);
        tour.Stop("wardrobe");
        game.Click("Head", 0.6f);
        game.Click(game.Find<CostumesPanel>().currentSpawnedCostumes.Take(3).Last().button);
        game.Wait(0.6f);
        tour.Stop("wardrobe-zoomed");
        game.Click("Gifts", 0.6f);
        game.Click(catalogue.GetMiscellaneousItemByID("Flower")!.itemName, 0.45f);
        tour.Stop("gift-zoomed", 1.2f);
    }
}
