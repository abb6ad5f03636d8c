/*
 * Plain mutable records for the inventory, the pull history and worn clothing; the last keeps item
 * IDs instead of the clothing objects.
 */
namespace ZestyRoamer;

/// <summary>One entry of the inventory.</summary>
public sealed class ObtainedItem(string itemID, ItemType itemType)
{
    public string itemID = itemID;
    public int quantity = 1;
    public ItemType itemType = itemType;
}

/// <summary>One row of the pull history.</summary>
public sealed class GachaHistoryItem(string itemName, int rarity, WarpType warpType)
{
    public string itemName = itemName;
    public int rarity = rarity;
    public WarpType warpType = warpType;
}

/// <summary>What one character wears.</summary>
public sealed class CharacterEquippedClothing()
{
    public string characterID = "";
    public List<string> clotheIDs = [];

    public CharacterEquippedClothing(string characterID, ClothingGroup pack)
        : this()
    {
        this.characterID = characterID;
        // ConvertAll makes a new list in the pack's order, so later additions to the pack do not
        // reach this record.
        clotheIDs = pack.clothes.ConvertAll(piece => piece.itemID);
        clotheIDs.ForEach(Log.Info);
    }
}
