namespace ZestyRoamer;

/// <summary>One costume piece as a front and a back picture, fitted together into the widget's square.</summary>
public sealed class CostumeUI : Component
{
    // A little air between the art and the edge of its tile.
    const float Margin = 0.08f;

    public required Image frontImage;
    public required Image backImage;

    public void Setup(CharacterClothing piece)
    {
        frontImage.Sprite = piece.sprite;
        backImage.Sprite = piece.sideClothings is [var only] ? only.sprite : null;

        // Both pictures are drawn in the same frame, so what the two paint together decides the fit.
        var painted =
            Union(frontImage.Sprite?.Painted, backImage.Sprite?.Painted)
            ?? new Rect(Vector2.Zero, Vector2.One);
        var frame = frontImage.Node.Size;
        var room = Node.Size * (1 - 2 * Margin);
        var extent = painted.Size * frame;
        float scale = Math.Min(1, Math.Min(room.X / extent.X, room.Y / extent.Y));
        var centre = (painted.Centre - new Vector2(0.5f)) * frame * scale;
        foreach (var image in (Image[])[frontImage, backImage])
            image.Pivoted(Anchor.Centre).At(-centre.X, -centre.Y).Scaled(scale);
    }

    static Rect? Union(Rect? a, Rect? b) =>
        (a, b) switch
        {
            ({ } x, { } y) => new Rect(Vector2.Min(x.Min, y.Min), Vector2.Max(x.Max, y.Max)),
            _ => a ?? b,
        };
}
