namespace ZestyRoamer.Harness;

public sealed partial class TestGame
{
    /// <summary>Puts items of the catalogue into the live inventory, as if they had been won.</summary>
    public void Give(IEnumerable<Item> items, int copies = 1)
    {
        foreach (var item in items)
            for (int i = 0; i < copies; i++)
                Save.AddItemObtained(new ObtainedItem(item.itemID, item.itemType));
    }
}
