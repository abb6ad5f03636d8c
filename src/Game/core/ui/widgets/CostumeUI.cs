namespace ZestyRoamer;

/// <summary>One costume piece as a front and a back picture, centred on the piece's pivot.</summary>
public sealed class CostumeUI : Component
{
    // Hats are wider than anything else that a doll wears.
    const float HatScale = 0.82f;

    public required Image frontImage;
    public required Image backImage;

    public void Setup(CharacterClothing piece)
    {
        frontImage.Sprite = piece.sprite;
        backImage.Sprite = piece.sideClothings is [var only] ? only.sprite : null;
        var pivot = Utils.GetSpritePivot(piece.sprite);
        float scale = piece.type == ClotheType.Head ? HatScale : 1;
        frontImage.Pivoted(pivot).At(0, 0).Scaled(scale);
        backImage.Pivoted(pivot).At(0, 0).Scaled(scale);
    }
}
