namespace ZestyRoamer;

/// <summary>The catalogue of all authored content. This half answers questions; the loading is next door.</summary>
public sealed partial class AssetsManager : Component
{
    static readonly PerGame<Action> onClothePurchased = new();

    /// <summary>Five-stars first, then by ID.</summary>
    public List<Character> characters = [];
    public readonly List<Lightcone> lightcones = [];
    public readonly List<Item> allMiscellaneousItems = [];
    public readonly List<CharacterClothing> allClothes = [];
    public readonly List<CharacterClothing> allNonDefaultClothes = [];
    public readonly List<ClothingGroup> shopClothingGroups = [];
    public readonly List<ClothingGroup> orderClothingGroups = [];
    public readonly List<CharacterClothing> orderClothings = [];
    public readonly List<BannerData> banners = [];
    public readonly List<BannerData> bannersVariant = [];
    public readonly List<SuikaSkinPack> suikaSkinPacks = [];
    public readonly Dictionary<string, CharacterClothing> characterClothingDict = [];
    public readonly Dictionary<string, Lightcone> lightconeDict = [];
    public OverloadGiftResponsesDialogue? overloadGiftResponsesDialogue;

    /// <summary>Packs whose pieces are never prizes. They are looked up among the shop's packs, where that holds anyway.</summary>
    public readonly List<string> exceptionClothingGroupIDs = ["costume_pack_toothless"];

    public static AssetsManager Instance => Singleton.Require<AssetsManager>();

    /// <summary>Raised, by whoever grants them, after costumes have entered the inventory.</summary>
    public static ref Action? OnClothePurchased => ref onClothePurchased.Value;

    static GameData Save => DataPersistenceManager.instance.gameData;

    public Lightcone? GetLightcone(string id) =>
        OrReport(lightconeDict.GetValueOrDefault(id), Log.Warn, "Couldn't find lightcone with ID: " + id);

    public Item? GetMiscellaneousItemByID(string id) =>
        OrReport(
            allMiscellaneousItems.Find(item => item.itemID == id),
            Log.Info,
            "Couldn't find item with ID: " + id
        );

    public ClothingGroup? GetClothingGroupByID(string id) =>
        OrReport(
            shopClothingGroups.Find(pack => pack.packID == id),
            Log.Warn,
            "Can't find clothing group with pack ID: " + id
        );

    public Sprite? GetPathIconSprite(AeonPath path) =>
        OrReport(
            Enum.IsDefined(path) ? Art("ui/paths#" + path.ToString().ToLowerInvariant()) : null,
            Log.Warn,
            "Can't find icon for path: " + path
        );

    public bool AlreadyObtainedClothingGroup(ClothingGroup pack) =>
        pack.clothes.TrueForAll(piece => Save.HasObtainedItem(piece.itemID));

    /// <summary>Grants every piece of a pack. The caller saves.</summary>
    public void AquireCostumes(ClothingGroup pack)
    {
        foreach (var piece in pack.clothes)
            Save.AddItemObtained(new ObtainedItem(piece.itemID, ItemType.Costume));
        OnClothePurchased?.Invoke();
    }

    /// <summary>The pieces that can still be won: unowned, not for sale, and of a slot that the wardrobe lists.</summary>
    public List<CharacterClothing> GetAllValidNonDefaultClothes() =>
        allNonDefaultClothes.FindAll(piece =>
            piece.type is ClotheType.Head or ClotheType.Body or ClotheType.Leg
            && !Save.HasObtainedItem(piece.itemID)
            && !shopClothingGroups.Exists(pack => pack.HasClothe(piece.itemID))
            && !orderClothings.Contains(piece)
        );

    protected override void OnCreate() => Singleton.KeepForever(this);

    static T? OrReport<T>(T? found, Action<string> report, string miss)
    {
        if (found == null)
            report(miss);
        return found;
    }
}
