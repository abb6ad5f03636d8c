using ZestyRoamer.Gacha;

namespace ZestyRoamer.Playtest;

sealed class CharactersRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        Press(game, "Characters", 1);
        tour.Stop("characters-nobody");
        Press(game, "Go and warp", 0.5f);

        var catalogue = AssetsManager.Instance;
        game.Give(catalogue.characters.Where((_, i) => i % 5 != 3), copies: 5);
        game.Give(catalogue.lightcones.Where((_, i) => i % 5 != 3));
        game.Give(catalogue.allNonDefaultClothes);
        game.Give(
            catalogue.allMiscellaneousItems.Where(item => item.itemID != GiftButton.JadeGiftID),
            copies: 12
        );
        Press(game, "Characters", 1);
        tour.Stop("characters");
        game.MoveTo(new Vector2(-240, 0));
        Input.QueueWheel(-6);
        tour.Stop("characters-scrolling", 0.6f);
        Press(game, "Vesper");
        Press(game, "Portrait");
        tour.Stop("characters-portrait");
        Press(game, "Portrait");

        var panel = game.Find<CharacterPanel>();
        Press(game, "Switch list");
        Press(game, panel.ShownItems.First(CharacterSlot.HasItem).itemName);
        tour.Stop("characters-lightcone-view");
        Press(game, "Light cone");
        Press(game, panel.ShownItems.First(CharacterSlot.HasItem).itemName, 1.2f);
        tour.Stop("characters-lightcone-choice");
        Press(game, "Equip");
        Press(game, "Eidolon 1", 0.3f);
        tour.Stop("characters-dance");

        Press(game, "Wardrobe", 1.2f);
        tour.Stop("wardrobe");
        Press(game, "Head");
        game.Click(game.Find<CostumesPanel>().currentSpawnedCostumes.Take(3).Last().button);
        game.Wait(0.6f);
        tour.Stop("wardrobe-zoomed");
        Press(game, "Gifts");
        Press(game, catalogue.GetMiscellaneousItemByID("Flower")!.itemName, 0.45f);
        tour.Stop("gift-zoomed", 1.2f);
    }

    static void Press(TestGame game, string control, float thenWait = 0.6f)
    {
        game.Click(control);
        game.Wait(thenWait);
    }
}
