/*
 * Shows catalogue items in cells, three to a row, and reports presses on them.
 * CharacterSlotRow.SetData hands each slot its item, and SetCell fills the cell and asks the save
 * whether the item is owned. OnLateFrame then keeps the selection frame on the current character
 * or light cone. A press goes out through one event shared by the slots of a game, with the
 * pressed slot as its argument.
 */
namespace ZestyRoamer.Gacha;

/// <summary>One cell of the collection: a character or a light cone, covered until it is owned.</summary>
public sealed class CharacterSlot : Component
{
    static readonly PerGame<Action<CharacterSlot>> onCharacterSlotClicked = new();

    public required Button button;
    public required Graphic background;
    public required Node characterUI;
    public required Node lightconeUI;
    public required Image itemSprite;
    public required Image lightconeSprite;
    public required Label nameText;
    public required Node selectedFrame;
    public required Node notAquiredCover;
    public required Color threeStarColor;
    public required Color fourStarColor;
    public required Color fiveStarColor;
    public Item? itemData;
    public bool aquiredItem;

    public static ref Action<CharacterSlot>? OnCharacterSlotClicked => ref onCharacterSlotClicked.Value;

    /// <summary>
    /// While a light cone is being chosen, the frame marks the candidate; otherwise it marks the
    /// one the panel shows.
    /// </summary>
    static Lightcone? CurrentLightcone =>
        CharacterLightconeHandler.Instance is { inSelectMode: true } selection
            ? selection.currentSelectedLightcone
            : CharacterPanel.Instance?.currentLightcone;

    public static bool HasItem(Item item) =>
        DataPersistenceManager.instance.gameData.HasObtainedItem(item.itemID);

    public void SetCell(Item? item)
    {
        // A place past the end of the list hides the cell and leaves its other fields as they
        // were, so itemData may still name an earlier item.
        Node.Active = item != null;
        if (item == null)
            return;
        itemData = item;
        nameText.Text = item.itemName;
        background.Color = item.rarity switch
        {
            5 => fiveStarColor,
            4 => fourStarColor,
            _ => threeStarColor,
        };
        characterUI.Active = item is Character;
        lightconeUI.Active = item is Lightcone;
        (item is Lightcone ? lightconeSprite : itemSprite).ShowAboutPivot(item.splashArt);
        // Ownership is read only here, so a newly won item stays covered until the cell is set
        // again.
        aquiredItem = button.Interactable = HasItem(item);
        notAquiredCover.Active = !aquiredItem;
    }

    protected override void OnFirstFrame() => button.Clicked += () => OnCharacterSlotClicked?.Invoke(this);

    protected override void OnLateFrame() =>
        selectedFrame.Active =
            itemData is Lightcone
                ? itemData == CurrentLightcone
                : itemData == CharacterHandler.Instance?.currentCharacter;
}

public sealed class CharacterSlotRow : Component
{
    public const int Length = 3;

    public required CharacterSlot[] slots;

    /// <summary>
    /// The index is that of the row's first item, not of the row. With 7 items and a start of 6 the
    /// first slot gets the last item, and the other two get null and hide.
    /// </summary>
    public void SetData(IReadOnlyList<Item> items, int startingIndex)
    {
        for (int i = 0; i < slots.Length; i++)
            slots[i].SetCell(items.ElementAtOrDefault(startingIndex + i));
    }
}
