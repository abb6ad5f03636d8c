namespace ZestyRoamer;

/// <summary>A costume pack: a character's own clothes, a shop pack or a made-to-order one.</summary>
public sealed class ClothingGroup : Asset
{
    public required string packID;
    public Sprite? icon;
    public List<CharacterClothing> clothes = [];

    /// <summary>Whether a piece with that ID belongs to the pack, side pieces included.</summary>
    public bool HasClothe(string itemID) =>
        clothes.Exists(piece =>
            piece.itemID == itemID || piece.sideClothings.Exists(side => side.itemID == itemID)
        );

    /// <summary>Whether that very piece is one of the pack's own; side pieces do not count.</summary>
    public bool HasClothe(CharacterClothing piece) => clothes.Contains(piece);

    public bool HasClotheOfType(ClotheType type) => GetClotheOfType(type) != null;

    public CharacterClothing? GetClotheOfType(ClotheType type) => clothes.Find(piece => piece.type == type);
}
