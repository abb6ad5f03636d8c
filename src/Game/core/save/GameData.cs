using System.Text.Json.Serialization;

namespace ZestyRoamer;

/// <summary>The player's whole saved state. The fields' names and order are the save file's keys.</summary>
public sealed class GameData : IJsonOnDeserialized
{
    public const int GACHA_HISTORY_MAX = 300;

    public bool hasReceivedFirstTimeLoginReward;
    public int starRailPass;
    public int starRailSpecialPass = 100;
    public int stellarJade = 10000;
    public int goldenTrash;
    public int fiveStarPityCounter;
    public int fourStarPityCounter;
    public bool guaranteedLimitedFiveStar;
    public bool guaranteedLimitedFourStar;
    public int fiveStarLightconePityCounter;
    public int fourStarLightconePityCounter;
    public bool guaranteedLightconeLimitedFiveStar;
    public bool guaranteedLightconeLimitedFourStar;
    public int totalPulls;
    public int fiveStarsPulled;
    public int fourStarsPulled;
    public int threeStarsPulled;
    public int numberOfWins;
    public List<ObtainedItem> obtainedItems = [];
    public List<GachaHistoryItem> gachaHistory = [];
    public List<CharacterEquippedClothing> characterEquippedClothings = [];

    /// <summary>The index of <see cref="obtainedItems"/>: every owned ID, with the value true.</summary>
    public Dictionary<string, bool> obtainedItemsDict = [];
    public List<int> suikaHighscores = [];
    public int flappyBirdHighscore;

    /// <summary>Coin purchases sent to the coin service whose outcome is not yet known; each is settled once.</summary>
    public List<PendingPurchase> pendingPurchases = [];

    /// <summary>A friend's code has paid its welcome gift into this save, which takes it only once, whoever signs in.</summary>
    public bool hasReceivedReferralReward;

    public bool HasObtainedItem(string itemID) => obtainedItemsDict.GetValueOrDefault(itemID);

    public ObtainedItem? GetObtainedItem(string itemID) =>
        obtainedItems.Find(entry => entry.itemID == itemID);

    /// <summary>Adds one of the item, whatever quantity the argument names. A new character gets its default clothes.</summary>
    public void AddItemObtained(ObtainedItem item)
    {
        if (GetObtainedItem(item.itemID) is { } owned)
            owned.quantity++;
        else
        {
            if (item.itemType == ItemType.Character)
                DressInDefaultClothes(item.itemID);
            obtainedItems.Add(item);
        }
        obtainedItemsDict[item.itemID] = true;
    }

    public void RemoveItemObtained(ObtainedItem item, int count)
    {
        if (GetObtainedItem(item.itemID) is not { } owned)
        {
            Log.Warn("Trying to remove an item that the player doesn't have");
            return;
        }
        owned.quantity -= count;
        if (owned.quantity > 0)
            return;
        obtainedItems.Remove(owned);
        obtainedItemsDict.Remove(owned.itemID);
    }

    public void AddItemToGachaHistory(GachaHistoryItem row)
    {
        gachaHistory.Add(row);
        gachaHistory.RemoveRange(0, Math.Max(0, gachaHistory.Count - GACHA_HISTORY_MAX));
    }

    public CharacterEquippedClothing? GetCharacterEquippedClothing(string characterID) =>
        characterEquippedClothings.Find(outfit => outfit.characterID == characterID);

    public List<CharacterClothing> GetEquippedClothings(string characterID)
    {
        List<CharacterClothing> worn = [];
        foreach (string id in GetCharacterEquippedClothing(characterID)?.clotheIDs ?? [])
        {
            if (AssetsManager.Instance.characterClothingDict.TryGetValue(id, out var piece))
                worn.Add(piece);
            else
                Log.Warn($"Clothing ID {id} not found in characterClothingDict for character {characterID}");
        }
        return worn;
    }

    public int GetNumerOfObtainedCharacters() =>
        obtainedItems.Count(entry => entry.itemType == ItemType.Character);

    public int GetNumerOfObtainedCostumes() =>
        obtainedItems.Count(entry => entry.itemType == ItemType.Costume);

    void DressInDefaultClothes(string characterID)
    {
        if (AssetsManager.Instance.characters.Find(each => each.itemID == characterID) is not { } character)
            return;
        characterEquippedClothings.Add(new CharacterEquippedClothing(characterID, character.defaultClothes));
        Log.Info("Created default clothings for: " + character.name);
    }

    // A file may hold null for any list or entry, and may lack the index.
    void IJsonOnDeserialized.OnDeserialized()
    {
        (obtainedItems ??= []).RemoveAll(entry => entry?.itemID == null);
        (gachaHistory ??= []).RemoveAll(row => row?.itemName == null);
        (characterEquippedClothings ??= []).RemoveAll(outfit => outfit == null);
        characterEquippedClothings.ForEach(outfit => (outfit.clotheIDs ??= []).RemoveAll(id => id == null));
        suikaHighscores ??= [];
        (pendingPurchases ??= []).RemoveAll(purchase => purchase?.id == null);
        if (obtainedItemsDict is not { Count: > 0 })
            obtainedItemsDict = obtainedItems
                .DistinctBy(entry => entry.itemID)
                .ToDictionary(entry => entry.itemID, _ => true);
    }
}
