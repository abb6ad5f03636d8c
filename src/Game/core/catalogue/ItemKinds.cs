/*
 * Lists the fixed choices by which items, characters, costume pieces and banners are told apart.
 */
namespace ZestyRoamer;

// Saved as their numbers: add at the end, never reorder.

public enum ItemType
{
    /// <summary>
    /// Being zero, this is also what an Item counts as when nothing sets its itemType.
    /// </summary>
    Character,
    Item,
    GoldenTrash,
    Costume,
    SuikaSkinPack,
    Lightcone,
}

public enum AeonPath
{
    Destruction,
    Hunt,
    Harmony,
    Nihility,
    Abundance,
    Preservation,
    Erudition,
    Trash,
    Remembrance,
}

public enum ElementalType
{
    Lightning,
    Physical,
    Fire,
    Ice,
    Wind,
    Imaginary,
    Quantum,
}

public enum BodyType
{
    MaleTall,
    MaleMedium,
    FemaleTall,
    FemaleMedium,
    FemaleShort,
}

/// <summary>
/// The slot a piece is worn in; ClothingSizeSettings pairs it with a BodyType to find the fit.
/// </summary>
public enum ClotheType
{
    Head,
    Face,
    FaceBack,
    Glasses,
    Body,
    BodyBack,
    Leg,
    LegBack,
    Shoes,
    HeadBack,
}

public enum WarpType
{
    CharacterWarp,
    LightconeWarp,
    RegularWarp,
}
