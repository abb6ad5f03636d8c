namespace ZestyRoamer.Gacha;

/// <summary>A button for jade, and one for each gift in the inventory.</summary>
public sealed class GiftsPanel : Component
{
    public required Func<GiftButton> buttonTemplate;
    public required Node giftsHolder;

    readonly OrderedDictionary<Item, int> giftsDictionary = [];
    GameData? listedRecord;

    static GameData Save => DataPersistenceManager.instance.gameData;

    protected override void OnEnable() => SpawnGifts();

    // Not on the load itself, which may come in the middle of a gift, before that has been taken away.
    protected override void OnLateFrame()
    {
        if (listedRecord != Save)
            SpawnGifts();
    }

    void SpawnGifts()
    {
        listedRecord = Save;
        giftsDictionary.Clear();
        var catalogue = AssetsManager.Instance;
        foreach (var entry in Save.obtainedItems)
            if (
                entry.itemType == ItemType.Item
                && catalogue.GetMiscellaneousItemByID(entry.itemID) is { } gift
            )
                giftsDictionary[gift] = entry.quantity;

        giftsHolder.DestroyChildren();
        if (catalogue.GetMiscellaneousItemByID(GiftButton.JadeGiftID) is { } jade)
            Spawn(jade, MoneyManager.Instance.stellarJade.amount);
        foreach (var (gift, count) in giftsDictionary)
            Spawn(gift, count);
    }

    void Spawn(Item gift, int count) => giftsHolder.Add(buttonTemplate()).Setup(gift, count);
}
