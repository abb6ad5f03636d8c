namespace ZestyRoamer;

public class ItemData : Asset
{
    /// <summary>The key under which the save record knows the item; it must never change.</summary>
    public required string itemID;
    public required string itemName;
    public int rarity;
}

/// <summary>Something that can be shown and owned.</summary>
public class Item : ItemData
{
    public Sprite? splashArt;
    public ItemType itemType;
    public string itemDescription = "";
}

public sealed class Lightcone : Item
{
    public AeonPath path;

    public Lightcone() => itemType = ItemType.Lightcone;
}
