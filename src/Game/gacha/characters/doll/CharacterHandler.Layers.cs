/*
 * Maps clothing types to the doll's image layers and redraws the outfit from the list of worn
 * pieces. DrawOutfit empties the slots, then draws each main piece followed by its side pieces,
 * with a fit chosen for the body type. When two pieces share a layer, the one drawn later replaces
 * the other, so the order of currentEquippedClothes decides what is seen.
 */
namespace ZestyRoamer.Gacha;

// Which picture goes into which layer, and how it is fitted there.
public sealed partial class CharacterHandler
{
    static readonly ClothingSizeSettings AsDrawn = new();

    public required DollSprites sprites;

    /// <summary>
    /// The dark and the white skin are not reached from here; the clothes code picks them by
    /// character and outfit.
    /// </summary>
    public Sprite? GetCorrespondingBodySprite(BodyType bodyType) =>
        bodyType switch
        {
            BodyType.MaleTall => sprites.skinMaleTall,
            BodyType.MaleMedium => sprites.skinMaleMedium,
            BodyType.FemaleTall => sprites.skinFemaleTall,
            BodyType.FemaleMedium => sprites.skinFemaleMedium,
            BodyType.FemaleShort => sprites.skinFemaleShort,
            _ => null,
        };

    public Image? GetCorrespondingClotheImage(ClotheType type)
    {
        var image = type switch
        {
            ClotheType.Head => head,
            ClotheType.Face => face,
            ClotheType.FaceBack => faceBack,
            ClotheType.Glasses => glasses,
            ClotheType.Body => body,
            ClotheType.BodyBack => bodyBack,
            ClotheType.Leg => leg,
            ClotheType.LegBack => legBack,
            ClotheType.Shoes => shoes,
            ClotheType.HeadBack => headBack,
            _ => null,
        };
        if (image == null)
            Log.Warn("Can't find corresponding image for clothe type of: " + type);
        return image;
    }

    public void SetClotheSprite(ClotheType type, Sprite? sprite) =>
        GetCorrespondingClotheImage(type)?.Sprite = sprite;

    void ClearSlots()
    {
        foreach (var slot in Enum.GetValues<ClotheType>())
            SetClotheSprite(slot, null);
        // The crown belongs to no clothing type, so the loop misses it. Left set, it would go on
        // cutting the hair of a bare head.
        doll.crown.Sprite = null;
    }

    // All over again, so that taking a piece off uncovers whatever one of its side pieces had hidden.
    void DrawOutfit(Character character)
    {
        ClearSlots();
        foreach (var piece in currentEquippedClothes)
        {
            // A character's own default piece skips the lookup by body type. Its side pieces do
            // not: they are fitted even then.
            Draw(piece, character.defaultClothes.HasClothe(piece) ? AsDrawn : FitOf(piece));
            foreach (var side in piece.sideClothings)
                Draw(side, FitOf(side));
        }

        ClothingSizeSettings FitOf(CharacterClothing piece) =>
            piece.GetClothingSizeSettings(character.bodyType, piece.type);
    }

    void Draw(CharacterClothing piece, ClothingSizeSettings fit)
    {
        if (GetCorrespondingClotheImage(piece.type) is not { } image)
            return;
        Place(image, piece.sprite, fit);
        // The crown takes the headwear's fit so that the hair is cut just where the hat sits.
        // Headwear that covers nothing gives a null sprite, and the hair stays whole.
        if (piece.type == ClotheType.Head)
            Place(doll.crown, piece.covers, fit);
    }

    static void Place(Image image, Sprite? sprite, ClothingSizeSettings fit)
    {
        // The fit holds three angles in degrees: X and Y turn the layer over, Z rotates it in the
        // plane. A Y of 180 mirrors it left to right, as its cosine is -1.
        var layer = image.Node;
        image.Sprite = sprite;
        (layer.Position, layer.Scale) = (fit.offset, fit.scaleFactor);
        (layer.Flip, layer.Rotation) = (fit.rotation.AsVector2(), fit.rotation.Z);
    }
}
