using System.Text.Json.Serialization;

namespace ZestyRoamer;

/// <summary>One costume piece, drawn for the tallest body and fitted to the others.</summary>
public sealed class CharacterClothing : Item, IJsonOnDeserialized
{
    public required Sprite sprite;
    public ClotheType type;

    /// <summary>For closed headwear: the part of the head it hides, so that no hair shows through it.</summary>
    public Sprite? covers;

    /// <summary>Worn together with this piece, each in its own slot, such as a cape's back.</summary>
    public List<CharacterClothing> sideClothings = [];
    public List<ClothingSizeSettings> clothingSizeSettings = ClothingSizeSettings.DefaultTable();

    /// <summary>In a file, short for the five rows that fit this piece as a head, body or leg piece is fitted.</summary>
    public ClotheType? fitsLike;

    public CharacterClothing() => itemType = ItemType.Costume;

    /// <summary>The first row for that body and slot, or a fit that changes nothing.</summary>
    public ClothingSizeSettings GetClothingSizeSettings(BodyType bodyType, ClotheType clotheType) =>
        clothingSizeSettings.Find(row => row.bodyType == bodyType && row.clotheType == clotheType)
        ?? new(BodyType.FemaleTall, ClotheType.Body, Vector2.One, Vector2.Zero, Vector3.Zero);

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (fitsLike is { } part)
            clothingSizeSettings = [.. ClothingSizeSettings.RowsFollowing(part, type)];
    }
}
