/*
 * Changes what the shown character wears when a wardrobe entry is pressed. CostumesPanel takes
 * entries from its pools and calls Setup on each; a press then goes to CharacterHandler, and
 * afterwards the shared event carries the piece, or null for the empty entry, so that the panel
 * can move the selection.
 */
namespace ZestyRoamer.Gacha;

/// <summary>One entry of the wardrobe: a piece to put on, or the empty entry that takes one off.</summary>
public sealed class CostumeButton : Component
{
    static readonly PerGame<Action<CharacterClothing?>> onCostumeButtonClicked = new();

    public required Button button;
    public required Node selectedIndicator;
    public CostumeUI? costumeUI;
    public Label? nameText;
    public CharacterClothing? costume;
    public bool isEmptyCostume;

    public static ref Action<CharacterClothing?>? OnCostumeButtonClicked => ref onCostumeButtonClicked.Value;

    public void Setup(CharacterClothing? piece, bool selected, bool isEmptyCostume)
    {
        (costume, this.isEmptyCostume) = (piece, isEmptyCostume);
        SetSelected(selected);
        // The empty entry has neither picture nor label to fill. Its selection is already set
        // above, as for a piece.
        if (piece == null)
            return;
        costumeUI?.Setup(piece);
        nameText?.Text = piece.itemName;
    }

    public void SetSelected(bool selected)
    {
        selectedIndicator.Active = selected;
        this.Scaled(selected ? 1.05f : 1);
    }

    public void ChangeCurrentCharacterClothe()
    {
        if (CharacterHandler.Instance is not { currentCharacter: not null } handler)
            return;
        // The empty entry has no slot of its own, so the panel's current filter tells which piece
        // to take off. The event goes out even if nothing was worn, and the empty entry is marked
        // either way.
        if (costume == null)
        {
            if (handler.GetEquippedClotheOfType(CostumesPanel.Instance!.currentFilter) is { } worn)
                handler.RemoveEquipedClothe(worn);
            OnCostumeButtonClicked?.Invoke(null);
            return;
        }
        handler.EquipClothe(costume, equipForNewCharacter: false);
        OnCostumeButtonClicked?.Invoke(costume);
        Device.Analytics.LogAppEvent(
            "costume_button_clicked",
            1,
            costume.itemID,
            "Player clicked on a costume to equip on the character"
        );
    }

    protected override void OnFirstFrame() => button.Clicked += ChangeCurrentCharacterClothe;
}
