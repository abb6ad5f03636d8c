/*
 * Feeds the scrolling grid and acts on clicks in it. currentViewMode decides which items
 * ShownItems returns, and the ListView asks for them row by row through the IListSource methods.
 * SwitchViewMode changes the mode and reloads, since setting the field alone leaves the old rows
 * standing. A clicked slot is sorted by the type of its item, and a light cone goes on to the
 * handler while its select mode is on.
 */
namespace ZestyRoamer.Gacha;

// The grid of every character, or of every light cone.
public sealed partial class CharacterPanel : IListSource
{
    public const float RowHeight = 70;

    public enum ScrollViewMode
    {
        Character,
        Lightcone,
    }

    public required ListView scroller;
    public required Func<CharacterSlotRow> rowTemplate;
    public ScrollViewMode currentViewMode;

    /// <summary>What the grid lists now.</summary>
    public IReadOnlyList<Item> ShownItems =>
        currentViewMode == ScrollViewMode.Character ? allCharacters : allLightcones;

    static List<Character> allCharacters => AssetsManager.Instance.characters;

    /// <summary>
    /// Sorted once, on first use, and then kept, so light cones added to AssetsManager later do not
    /// appear. Equal rarities are ordered by itemID.
    /// </summary>
    List<Lightcone> allLightcones =>
        field ??= [
            .. AssetsManager
                .Instance.lightcones.OrderByDescending(each => each.rarity)
                .ThenBy(each => each.itemID, StringComparer.InvariantCulture),
        ];

    public event Action? ListRefreshed;

    /// <summary>
    /// Counts rows, not items, rounding up: if Length were 4, nine items would give 12 / 4 = 3
    /// rows.
    /// </summary>
    public int GetNumberOfCells() =>
        (ShownItems.Count + CharacterSlotRow.Length - 1) / CharacterSlotRow.Length;

    public float GetCellViewSize(int index) => RowHeight;

    /// <summary>
    /// The row gets the whole list and the index of its first item. The last row may run past the
    /// end of the list, so SetData has to allow for that.
    /// </summary>
    public Component GetCellView(ListView list, int index)
    {
        var row = list.Recycle(rowTemplate);
        row.SetData(ShownItems, index * CharacterSlotRow.Length);
        return row;
    }

    public void SwitchViewMode(ScrollViewMode mode, bool selectFirstObtainedCharacter)
    {
        currentViewMode = mode;
        // Selects before the reload, so that the rows are filled with the choice already made.
        if (mode == ScrollViewMode.Character && selectFirstObtainedCharacter)
            SelectFirstObtainedCharacter();
        RefreshScrollView();
    }

    public void RefreshScrollView()
    {
        scroller.Reload();
        // Found by name: if the node is renamed, this step is skipped without an error.
        Utils.FindDeepChild(scroller.Node, "Scrollbar")?.BringToFront();
        ListRefreshed?.Invoke();
    }

    /// <summary>
    /// An iterator, so calling it does nothing until something steps through it.
    /// </summary>
    IEnumerable<Wait> RefreshScrollViewNextFrame()
    {
        yield return Wait.NextFrame;
        RefreshScrollView();
    }

    void SwitchToOtherList() =>
        SwitchViewMode(
            currentViewMode == ScrollViewMode.Character ? ScrollViewMode.Lightcone : ScrollViewMode.Character,
            selectFirstObtainedCharacter: false
        );

    /// <summary>
    /// A slot with no item matches neither case, and the click is ignored.
    /// </summary>
    void OnSlotClicked(CharacterSlot slot)
    {
        if (slot.itemData is Character character)
            OnCharacterSlotClicked(character);
        else if (slot.itemData is Lightcone lightcone)
            OnLightconeSlotClicked(lightcone);
    }

    void OnCharacterSlotClicked(Character character)
    {
        // IsShowingLightcone reads this alpha, so it is already false when SetCurrentCharacter
        // runs.
        lightconeCanvasGroup.Alpha = 0;
        SetCurrentCharacter(character);
        ShowCharacter();
        Device.Analytics.LogAppEvent(
            "character_slot_clicked",
            1,
            character.itemID,
            "Player clicked on a character slot in the character panel"
        );
    }

    void OnLightconeSlotClicked(Lightcone lightcone)
    {
        currentLightcone = lightcone;
        // While choosing, a click tries the light cone on the doll. The full-size view would cover
        // that, so it is skipped, as is the analytics event.
        if (Lightcones.inSelectMode)
        {
            Lightcones.OnLightconeSeleted(lightcone);
            return;
        }
        lightconeSplashArt.Sprite = lightcone.splashArt;
        Show(lightconeCanvasGroup, lightcone.itemName);
        Device.Analytics.LogAppEvent(
            "lightcone_slot_clicked",
            1,
            lightcone.itemID,
            "Player clicked on a lightcone slot in the character panel"
        );
    }
}
