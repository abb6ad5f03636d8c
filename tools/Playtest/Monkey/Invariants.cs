/*
 * Checks the live game's balances, clock and inventory, then the inventory in the save file if one
 * exists, and throws at the first rule that does not hold.
 */
namespace ZestyRoamer.Playtest;

/// <summary>What is so in a sound game at every moment.</summary>
static class Invariants
{
    public static void Check(TestGame game)
    {
        Demand(
            Enum.GetValues<CurrencyType>().All(type => game.Wallet.BalanceOf(type)!.amount >= 0),
            "A balance is negative."
        );
        Demand(Scenes.CurrentName != SceneLoader.Hub || Time.Scale == 1, "Time has stopped in the hub.");
        CheckInventory(game.Save);
        if (File.Exists(game.SavePath))
            CheckInventory(game.SavedFile);
    }

    static void CheckInventory(GameData save)
    {
        // Both sides are sorted, so order does not matter, but an item listed twice fails, since
        // the index holds a key once. Index entries set to false count as not owned.
        var listed = save.obtainedItems.Select(entry => entry.itemID).Order();
        var indexed = save.obtainedItemsDict.Where(entry => entry.Value).Select(entry => entry.Key).Order();
        Demand(listed.SequenceEqual(indexed), "The inventory disagrees with its index.");
        Demand(
            save.obtainedItems.TrueForAll(entry => entry.quantity > 0),
            "The inventory holds less than one of something."
        );
    }

    static void Demand(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }
}
