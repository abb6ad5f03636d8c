/*
 * Fills the wardrobe's grid for one clothing slot at a time. PopulateListWithObtainedClothes reads
 * the owned pieces into a list, and SpawnCostumes rebuilds the entries from that list, the current
 * filter and the shown character. Changing the filter only rebuilds the entries, while a purchase
 * or a call from CharacterPanel reads the owned pieces again as well. A press on an entry comes
 * back through the shared event and only moves the mark.
 */
namespace ZestyRoamer.Gacha;

/// <summary>Lists what the shown character can wear in one slot: nothing, its own pieces, then the player's.</summary>
public sealed class CostumesPanel : Component
{
    /// <summary>
    /// The place in this list ties a filter to its button, and ChooseFilter takes that place.
    /// Default clothes of other types are left out of the grid.
    /// </summary>
    public static readonly IReadOnlyList<ClotheType> Filters =
    [
        ClotheType.Head,
        ClotheType.Body,
        ClotheType.Leg,
    ];

    public required Pool<CostumeButton> pieceEntries;
    public required Pool<CostumeButton> emptyEntries;
    public required Node costumesHolder;

    /// <summary>In the order of <see cref="Filters"/>.</summary>
    public required List<Button> filterButtons;
    public required Node emptyText;
    public readonly List<CostumeButton> currentSpawnedCostumes = [];
    public ClotheType currentFilter = ClotheType.Body;

    /// <summary>
    /// The owned pieces of all slots. They are read again only by PopulateListWithObtainedClothes,
    /// so a new piece does not show up on a mere change of filter.
    /// </summary>
    List<CharacterClothing> clothings = [];

    public static CostumesPanel? Instance => Singleton.Find<CostumesPanel>();

    static CharacterHandler Handler => CharacterHandler.Instance!;

    /// <summary>Pieces that were paid for come first.</summary>
    public void PopulateListWithObtainedClothes()
    {
        var catalogue = AssetsManager.Instance;
        var bought = catalogue
            .shopClothingGroups.Concat(catalogue.orderClothingGroups)
            .SelectMany(pack => pack.clothes)
            .ToHashSet();
        // True sorts above false, which puts the bought pieces first. The sort is stable, so
        // within both groups the catalogue's order holds.
        clothings =
        [
            .. catalogue.allNonDefaultClothes.Where(CharacterSlot.HasItem).OrderByDescending(bought.Contains),
        ];
    }

    public void RefreshClothingsList()
    {
        PopulateListWithObtainedClothes();
        SpawnCostumes();
    }

    public void FilterCostumes(ClotheType type)
    {
        currentFilter = type;
        SpawnCostumes();
    }

    public void SpawnCostumes()
    {
        // Each entry has to go back to the pool it came from, since the two kinds are built
        // differently; isEmptyCostume tells which.
        currentSpawnedCostumes.ForEach(entry =>
            (entry.isEmptyCostume ? emptyEntries : pieceEntries).Despawn(entry)
        );
        currentSpawnedCostumes.Clear();
        // The empty entry is spawned first and whatever the character, so it leads the grid. It
        // starts selected when nothing is worn in this slot.
        Spawn(emptyEntries)
            .Setup(null, Handler.GetEquippedClotheOfType(currentFilter) == null, isEmptyCostume: true);
        if (Handler.currentCharacter is { } character)
        {
            // The owned list is drawn from the non-default clothes, so the character's own pieces
            // have to be added here.
            SpawnCharacterDefaultCostumes(character);
            clothings.ForEach(SpawnCostume);
        }
        // A count of 1 means that only the empty entry is there.
        emptyText.Active = currentSpawnedCostumes.Count == 1;
    }

    public void SpawnCharacterDefaultCostumes(Character character) =>
        character.defaultClothes.clothes.FindAll(piece => Filters.Contains(piece.type)).ForEach(SpawnCostume);

    public void SpawnCostume(CharacterClothing piece)
    {
        if (piece.type == currentFilter)
            Spawn(pieceEntries).Setup(piece, Handler.HasClotheEquipped(piece), isEmptyCostume: false);
    }

    /// <summary>
    /// Null marks the empty entry, the one whose costume is null.
    /// </summary>
    public void RefreshCostumesButtonSelected(CharacterClothing? pressed) =>
        currentSpawnedCostumes.ForEach(entry => entry.SetSelected(entry.costume == pressed));

    public void RefreshFilterButtonSelected(int index)
    {
        for (int i = 0; i < filterButtons.Count; i++)
            filterButtons[i].Scaled(i == index ? 1.1f : 1);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame()
    {
        // A press also has the handler frame the slot. The first choice below skips that and only
        // fills the grid.
        foreach (var (index, button) in filterButtons.Index())
            button.Clicked += () =>
            {
                ChooseFilter(index);
                Handler.FrameSlot(Filters[index]);
            };
        // Both events outlive this panel, so OnDestroy has to undo these two lines.
        CostumeButton.OnCostumeButtonClicked += RefreshCostumesButtonSelected;
        AssetsManager.OnClothePurchased += RefreshClothingsList;
        // Must come before ChooseFilter, which spawns entries from this list. Index 1 is Body, the
        // same as the initial currentFilter.
        PopulateListWithObtainedClothes();
        ChooseFilter(1);
    }

    protected override void OnDestroy()
    {
        CostumeButton.OnCostumeButtonClicked -= RefreshCostumesButtonSelected;
        AssetsManager.OnClothePurchased -= RefreshClothingsList;
    }

    void ChooseFilter(int index)
    {
        FilterCostumes(Filters[index]);
        RefreshFilterButtonSelected(index);
    }

    CostumeButton Spawn(Pool<CostumeButton> pool)
    {
        var entry = pool.Spawn(costumesHolder);
        currentSpawnedCostumes.Add(entry);
        return entry;
    }
}
