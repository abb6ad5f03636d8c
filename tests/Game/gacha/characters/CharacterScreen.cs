using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

/// <summary>The ways to and about the character screen that its tests share.</summary>
static class CharacterScreen
{
    public static AssetsManager Catalogue => AssetsManager.Instance;
    public static CharacterHandler Handler => CharacterHandler.Instance!;
    public static CharacterPanel Panel => CharacterPanel.Instance!;

    public static Character Named(string id) => Catalogue.characters.Single(each => each.itemID == id);

    /// <summary>Gives the player these and opens the screen.</summary>
    public static void OpenCharacters(this TestGame game, params Item[] owned)
    {
        game.Give(owned);
        game.ClickAndSettle("Characters");
    }

    public static void ClickAndSettle(this TestGame game, string control)
    {
        game.Click(control);
        game.Wait(1);
    }

    public static List<string> SavedOutfit(this TestGame game, Character character) =>
        game.Save.GetCharacterEquippedClothing(character.itemID)!.clotheIDs;

    /// <summary>A costume piece that exists only in this game, in the catalogue but not yet owned.</summary>
    public static CharacterClothing NewCostume(string id, ClotheType slot, params CharacterClothing[] sides)
    {
        var piece = new CharacterClothing
        {
            itemID = "costume." + id,
            itemName = id,
            type = slot,
            sprite = new Sprite(Texture.FromPixels(1, 1, (_, _) => Color.White)),
            sideClothings = [.. sides],
        };
        Catalogue.allNonDefaultClothes.Add(Catalogue.characterClothingDict[piece.itemID] = piece);
        return piece;
    }
}
