/*
 * Decides what each tier can pay and hands it over. Roll checks PrizesOnOffer before it takes the
 * price, the shelves display the same answer, and PayWhatIsOwed calls GetRewardForTier once the
 * light has stopped or the roll is cut short. Both sides read the save and the catalogue at the
 * time of the call. Their conditions must stay matched, or a roll could be charged for a tier that
 * then pays nothing.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Minigames;

// What each tier pays. Prizes reach the file with the next save.
public sealed partial class SlotMachineHandler
{
    const string JackpotPackID = "costume_pack_nurse";
    /// <summary>
    /// This one piece stands for the whole pack: once the save has it, the jackpot counts as won.
    /// </summary>
    const string JackpotBodyID = "costume-body-nurse";
    const string CostumeWon = "You've obtained a costume!";

    /// <summary>
    /// Each ID should exist in the catalogue. One that does not is left off the shelf, and is paid
    /// without being shown.
    /// </summary>
    public List<ObtainedItem> tier3Rewards =
    [
        new("Banana", ItemType.Item),
        new("Flower", ItemType.Item),
        new("Trash", ItemType.Item),
    ];

    /// <summary>
    /// These are properties and not stored values, so each use sees the current catalogue and save.
    /// </summary>
    static AssetsManager Catalogue => AssetsManager.Instance;
    static GameData Save => DataPersistenceManager.instance.gameData;
    static List<Character> FourStars => Catalogue.characters.FindAll(character => character.rarity == 4);

    /// <summary>Null once it has been won; golden trash then takes its place.</summary>
    static ClothingGroup? JackpotPack =>
        Save.HasObtainedItem(JackpotBodyID) ? null : Catalogue.GetClothingGroupByID(JackpotPackID);

    /// <summary>What a tier could pay this player now.</summary>
    public IEnumerable<Item> PrizesOnOffer(int tier) =>
        tier switch
        {
            1 when JackpotPack is { } pack => pack.clothes,
            1 => [Content.Get<Item>("items/GoldenTrash")],
            2 when Catalogue.GetAllValidNonDefaultClothes() is { Count: > 0 } costumes => costumes,
            2 => FourStars,
            3 => tier3Rewards
                .Select(entry => Catalogue.GetMiscellaneousItemByID(entry.itemID))
                .OfType<Item>(),
            _ => [],
        };

    /// <summary>
    /// Another tier pays nothing, just as PrizesOnOffer has nothing for it.
    /// </summary>
    public void GetRewardForTier(int tier)
    {
        if (tier == 1)
            PayJackpot();
        else if (tier == 2)
            PayCostumeOrCharacter();
        else if (tier == 3)
            PaySmallItem();
    }

    static void PayJackpot()
    {
        // The pack is held in a local, since JackpotPack turns null as soon as the save has the
        // body, and the announcement still needs its clothes.
        if (JackpotPack is { } pack)
        {
            Catalogue.AquireCostumes(pack);
            Announce(CostumeWon, pack.clothes);
        }
        else
        {
            MoneyManager.Instance.Add(CurrencyType.GoldenTrash, 1);
            Announce("You've obtained a golden trash <sprite name=golden-trash>!", costumes: null);
        }
    }

    static void PayCostumeOrCharacter()
    {
        // The same test as in PrizesOnOffer: characters are paid only when no costume is left.
        if (Catalogue.GetAllValidNonDefaultClothes() is { Count: > 0 } costumes)
        {
            var costume = Utils.GetRandomElement(costumes)!;
            Log.Info("Obtained: " + costume);
            Save.AddItemObtained(new ObtainedItem(costume.itemID, ItemType.Costume));
            // Raised after the costume is in the save, so that a listener which looks there finds
            // it.
            AssetsManager.OnClothePurchased?.Invoke();
            Announce(CostumeWon, [costume]);
            return;
        }
        Log.Info("Out of costumes, give random character instead");
        // Null means that there are no four-star characters. Roll does not charge for that,
        // because tier 2 then has nothing on offer.
        if (Utils.GetRandomElement(FourStars) is not { } character)
            return;
        Save.AddItemObtained(new ObtainedItem(character.itemID, ItemType.Character));
        GachaAnimationHandler.Instance!.ShowSingleReward(character);
    }

    void PaySmallItem()
    {
        if (Utils.GetRandomElement(tier3Rewards) is not { } prize)
            return;
        // A copy: the inventory keeps the entry that it is given, and counts it up and down.
        Save.AddItemObtained(new ObtainedItem(prize.itemID, prize.itemType));
        if (Catalogue.GetMiscellaneousItemByID(prize.itemID) is { } item)
            GachaAnimationHandler.Instance!.ShowSingleReward(item);
    }

    static void Announce(string text, List<CharacterClothing>? costumes) =>
        ShopProductPreviewPanel.Instance!.SetupRewards(text, costumes, 24, playPurchaseCompleteAudio: true);
}
