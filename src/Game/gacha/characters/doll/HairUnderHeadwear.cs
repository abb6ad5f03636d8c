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

    (Sprite Hair, Sprite Crown, Matrix3x2 Fit, int Side) tuckedFrom,
        cutting;
    TuckedHair? tucked;
    bool isCutting,
        isGone;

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
            if (Tucked(sprite, covered) is { } cut)
                cut.Draw(painter, frame, hair.Color);
            else
                painter.DrawSprite(sprite, frame, hair.Color);
            return;
        }
        // Bare-headed, the cut pixels are of no more use, nor is one still being cut.
        tucked?.Dispose();
        (tucked, isCutting) = (null, false);
        painter.DrawSprite(sprite, frame, hair.Color);
    }

    protected override void OnDestroy()
    {
        isGone = true;
        tucked?.Dispose();
    }

    // Cutting in every frame would take layers that cost more than the whole doll, so it is done once, in pixels
    // enough for the doll at its largest, and again only when the hair, the headwear or the window changes. The
    // cut takes a few frames' time, so it is made on a worker, and the last cut, or the whole hair, stands in.
    TuckedHair? Tucked(Sprite sprite, Sprite covered)
    {
        var wanted = (
            Hair: sprite,
            Crown: covered,
            Fit: PlaceOf(crown.Node) * Inverse(PlaceOf(hair.Node)),
            Side: (int)MathF.Ceiling(DollLayout.Frame * LargestScale * Screen.PixelsPerUnit)
        );
        if ((tucked == null || wanted != tuckedFrom) && !(isCutting && wanted == cutting))
        {
            (cutting, isCutting) = (wanted, true);
            Screen.MakeInBackground(
                () => TuckedHair.Cut(sprite, covered, wanted.Fit, wanted.Side),
                made => Take(made, wanted)
            );
        }
        return tucked;
    }

    void Take(TuckedHair made, (Sprite, Sprite, Matrix3x2, int) madeFrom)
    {
        // A later outfit or a closed screen has no use for it.
        if (isGone || !isCutting || madeFrom != cutting)
        {
            made.Dispose();
            return;
        }
        tucked?.Dispose();
        (tucked, tuckedFrom, isCutting) = (made, madeFrom, false);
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
