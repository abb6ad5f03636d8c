namespace ZestyRoamer.Store;

// The made-to-order costumes that the service holds for the player.
public sealed partial class CreditManager
{
    bool isCheckingUserObtainedItem;

    /// <summary>Starts a copy behind the busy overlay, unless one is running.</summary>
    public void AddUserObtainedItems()
    {
        if (!isCheckingUserObtainedItem)
            Forget(AddUserObtainedItems(true));
    }

    /// <summary>Copies them into the live record without saving; it is repeated at every start.</summary>
    /// <returns>The IDs that were new, or null when there was no list to be had.</returns>
    public async Task<List<string>?> AddUserObtainedItems(bool showLoadingOverlay)
    {
        if (!IsSignedInOrWarn("User is not signed in, cannot check user's purchased items"))
            return null;
        var asker = Player;
        isCheckingUserObtainedItem = true;
        var items = await BehindOverlay(apiHandler.GetUserItems(Timeout), showLoadingOverlay);
        isCheckingUserObtainedItem = false;
        if (items == null || Player != asker)
            return null;

        var added = AddMissingPieces(items);
        Log.Info("User inventory:\n" + string.Concat(items.Select(item => item + "\n")));
        if (added.Count > 0)
            Announce(added);
        return added.ConvertAll(piece => piece.itemID);
    }

    public async Task<List<UserItem>?> GetUserItems() =>
        IsSignedInOrWarn("User is not signed in")
            ? await BehindOverlay(apiHandler.GetUserItems(Timeout), true)
            : null;

    static List<CharacterClothing> AddMissingPieces(List<UserItem> items)
    {
        var save = DataPersistenceManager.instance.gameData;
        List<CharacterClothing> added = [];
        foreach (var item in items)
        {
            var piece = AssetsManager.Instance.orderClothings.Find(each => each.itemID == item.id);
            if (piece == null || save.HasObtainedItem(piece.itemID))
                continue;
            save.AddItemObtained(new ObtainedItem(piece.itemID, ItemType.Costume));
            added.Add(piece);
        }
        return added;
    }

    static void Announce(List<CharacterClothing> added)
    {
        AssetsManager.OnClothePurchased?.Invoke();
        var listed = added.FindAll(piece =>
            piece.type is ClotheType.Head or ClotheType.Body or ClotheType.Leg
        );
        if (listed.Count > 0)
            ShopProductPreviewPanel.Instance?.SetupRewards("You've obtained these items!", listed, 24, true);
    }
}
