using SkiaSharp;

namespace ZestyRoamer.Gacha;

/// <summary>
/// Draws a hair layer without the part that the headwear's crown covers, so that a big hairdo is tucked under a
/// hat or a hood instead of poking through it. The crown is fitted as the headwear is.
/// </summary>
sealed class HairUnderHeadwear(Image hair, Image crown) : Graphic
{
    /// <summary>The most the doll is ever enlarged: zoomed in twice, less the stage's step back.</summary>
    const float LargestScale = 1.6f;

    (Sprite Hair, Sprite Crown, Matrix3x2 Fit, int Side) tuckedFrom;
    TuckedHair? tucked;

    /// <summary>A layer drawn by this graphic alone.</summary>
    public static Image Around(Image hair, Image crown)
    {
        hair.Enabled = false;
        hair.Node.Attach(new HairUnderHeadwear(hair, crown));
        return hair;
    }

    protected override void Draw(Painter painter, SKRect frame)
    {
        if (hair.Sprite is not { } sprite)
            return;
        if (crown.Sprite is { } covered && crown.Node.Active)
        {
            Tucked(sprite, covered).Draw(painter, frame, hair.Color);
            return;
        }
        // Bare-headed, the cut pixels are of no more use.
        tucked?.Dispose();
        tucked = null;
        painter.DrawSprite(sprite, frame, hair.Color);
    }

    protected override void OnDestroy() => tucked?.Dispose();

    // Cutting in every frame would take layers that cost more than the whole doll, so it is done once, in pixels
    // enough for the doll at its largest, and again only when the hair, the headwear or the window changes.
    TuckedHair Tucked(Sprite sprite, Sprite covered)
    {
        var wanted = (
            Hair: sprite,
            Crown: covered,
            Fit: PlaceOf(crown.Node) * Inverse(PlaceOf(hair.Node)),
            Side: (int)MathF.Ceiling(DollLayout.Frame * LargestScale * Screen.PixelsPerUnit)
        );
        if (tucked != null && wanted == tuckedFrom)
            return tucked;
        tucked?.Dispose();
        tuckedFrom = wanted;
        return tucked = TuckedHair.Cut(sprite, covered, wanted.Fit, wanted.Side);
    }

    // A layer's place among its siblings, y up: all the doll's layers share one frame, anchors and pivot.
    static Matrix3x2 PlaceOf(Node layer)
    {
        var flip = new Vector2(
            MathF.Cos(float.DegreesToRadians(layer.Flip.Y)),
            MathF.Cos(float.DegreesToRadians(layer.Flip.X))
        );
        return Matrix3x2.CreateScale(layer.Scale * flip)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(layer.Rotation))
            * Matrix3x2.CreateTranslation(layer.Position);
    }

    static Matrix3x2 Inverse(Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;
}
