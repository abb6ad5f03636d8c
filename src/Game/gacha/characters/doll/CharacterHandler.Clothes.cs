/*
 * Keeps the list of pieces the doll wears and carries every change through to the save record and
 * the picture. Equipping or removing a piece alters currentEquippedClothes, then OnOutfitChanged
 * settles the special outfit, writes the record and redraws. Selecting a character empties the
 * list and puts the saved pieces on one after another by the same path. Without a current
 * character no piece is put on or taken off.
 */
namespace ZestyRoamer.Gacha;

// What the doll wears. The save record always mirrors it.
public sealed partial class CharacterHandler
{
    const string DarkSkinned = "Arlan";
    const string Transforming = "Acheron";
    const string SpecialFace = "com.tapirclover.byway.costume.face.items_54";

    public readonly List<string> acheronSpecialClothes =
    [
        "com.tapirclover.byway.costume.body.items_50",
        "com.tapirclover.byway.costume.leg.items_51",
    ];

    /// <summary>One main piece a slot, in the order of putting on. Side pieces are drawn, but not listed.</summary>
    public readonly List<CharacterClothing> currentEquippedClothes = [];

    public bool HasClotheEquipped(CharacterClothing piece) => currentEquippedClothes.Contains(piece);

    public CharacterClothing? GetEquippedClotheOfType(ClotheType type) =>
        currentEquippedClothes.Find(piece => piece.type == type);

    public void EquipClothe(CharacterClothing piece, bool equipForNewCharacter)
    {
        if (currentCharacter is not { } character)
            return;
        CharacterPanel.Instance?.ReturnToDoll(keepSplashArt: equipForNewCharacter);
        if (!equipForNewCharacter)
            FrameSlot(piece.type);
        AddEquipClothe(piece);
        OnOutfitChanged(character);
    }

    public void RemoveEquipedClothe(CharacterClothing piece)
    {
        // Remove is false for a piece that is not worn, and then nothing is saved or redrawn.
        if (currentCharacter is { } character && currentEquippedClothes.Remove(piece))
            OnOutfitChanged(character);
    }

    /// <summary>Dresses the shown character as the live save record has it.</summary>
    public void EquipClothesForNewCharacter()
    {
        // The list must be empty before the first piece goes on, or the last character's clothes
        // would be written into this one's record.
        ResetEquipedClothes();
        if (currentCharacter is not { } character)
            return;
        skinImage.Sprite =
            character.itemID == DarkSkinned
                ? sprites.skinMaleMediumDark
                : GetCorrespondingBodySprite(character.bodyType);
        // A character without a record starts from its default clothes. UpdateEquippedClothingData
        // skips a missing record silently, so it has to exist before the loop.
        if (Save.GetCharacterEquippedClothing(character.itemID) == null)
            Save.characterEquippedClothings.Add(new(character.itemID, character.defaultClothes));
        foreach (var piece in Save.GetEquippedClothings(character.itemID))
            EquipClothe(piece, equipForNewCharacter: true);
    }

    void ResetEquipedClothes()
    {
        currentEquippedClothes.Clear();
        ClearSlots();
    }

    void AddEquipClothe(CharacterClothing piece)
    {
        // Keeps the list to one piece a type. The newcomer goes to the end even when it replaces
        // another: a new Body in [Head, Body, Leg] gives [Head, Leg, Body], and DrawOutfit draws
        // in that order.
        currentEquippedClothes.RemoveAll(worn => worn.type == piece.type);
        currentEquippedClothes.Add(piece);
    }

    void OnOutfitChanged(Character character)
    {
        // Comes before saving and drawing, since it may swap hair pieces in the list that both of
        // them read.
        if (character.itemID == Transforming)
            HandleAcheronSpecialSkin(character);
        UpdateEquippedClothingData(character);
        DrawOutfit(character);
    }

    void UpdateEquippedClothingData(Character character) =>
        Save.GetCharacterEquippedClothing(character.itemID)?.clotheIDs = currentEquippedClothes.ConvertAll(
            piece => piece.itemID
        );

    // Wearing both special pieces turns her skin pale and gives her another face.
    void HandleAcheronSpecialSkin(Character character)
    {
        // One missing special piece, or a special face absent from the dictionary, gives null,
        // which brings back the usual skin and her own hair. So taking off either piece undoes the
        // change.
        var specialFace = acheronSpecialClothes.TrueForAll(id =>
            currentEquippedClothes.Exists(piece => piece.itemID == id)
        )
            ? AssetsManager.Instance.characterClothingDict.GetValueOrDefault(SpecialFace)
            : null;
        skinImage.Sprite = specialFace == null ? sprites.skinFemaleTall : sprites.skinFemaleTallWhite;
        var own = character.defaultClothes;
        CharacterClothing?[] hair =
            specialFace == null
                ? [own.GetClotheOfType(ClotheType.Face), own.GetClotheOfType(ClotheType.FaceBack)]
                : [specialFace, specialFace.sideClothings.FirstOrDefault()];
        // The side piece is listed here in its own right, so it pushes out the worn piece of its
        // type. Pieces already worn are left alone and keep their place in the order.
        foreach (var piece in hair)
            if (piece != null && !HasClotheEquipped(piece))
                AddEquipClothe(piece);
    }
}
