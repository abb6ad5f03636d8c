using SkiaSharp;

namespace ZestyRoamer.Gacha;

/// <summary>
/// Draws a hair layer without the part that the headwear's crown covers, and inks the new edge, so that a big
/// hairdo is tucked under a hat or a hood instead of poking through it. The crown is fitted as the headwear is.
/// </summary>
sealed class HairUnderHeadwear(Image hair, Image crown) : Graphic
{
    /// <summary>About the width of the outline that the art draws round everything.</summary>
    const float EdgeWidth = 2.4f;

    readonly SKColorFilter inked = SKColorFilter.CreateBlendMode(Theme.Ink.ToSkia(), SKBlendMode.SrcIn);
    readonly SKImageFilter widened = SKImageFilter.CreateDilate(EdgeWidth, EdgeWidth);
    readonly SKPaint erase = new() { BlendMode = SKBlendMode.DstOut };
    readonly SKPaint ink = new() { BlendMode = SKBlendMode.SrcATop };

    /// <summary>A layer drawn by this graphic alone.</summary>
    public static Image Around(Image hair, Image crown)
    {
        hair.Enabled = false;
        hair.Node.Attach(new HairUnderHeadwear(hair, crown));
        return hair;
    }

    protected override void Draw(Painter painter, SKRect frame)
    {
        if (hair.Sprite is not { } sprite || hair.Color.A <= 0)
            return;
        if (crown.Sprite is not { } covered || !crown.Node.Active)
        {
            painter.DrawSprite(sprite, frame, hair.Color);
            return;
        }
        var canvas = painter.Canvas;
        canvas.SaveLayer(frame, null);
        painter.DrawSprite(sprite, frame, hair.Color);
        canvas.Save();
        canvas.Concat(CrownToHair());
        // The crown comes out as faint as the doll; the filters make it whole again, or it would cut only partly.
        using var whole = Restoring(painter.Alpha);
        using var wholeInk = whole == null ? null : SKColorFilter.CreateCompose(inked, whole);
        (ink.ColorFilter, ink.ImageFilter, erase.ColorFilter) = (wholeInk ?? inked, widened, whole);
        Through(ink);
        Through(erase);
        (ink.ColorFilter, ink.ImageFilter, erase.ColorFilter) = (null, null, null);
        canvas.Restore();
        canvas.Restore();

        void Through(SKPaint blend)
        {
            canvas.SaveLayer(frame, blend);
            painter.DrawSprite(covered, frame, Color.White);
            canvas.Restore();
        }
    }

    protected override void OnDestroy()
    {
        erase.Dispose();
        ink.Dispose();
        widened.Dispose();
        inked.Dispose();
    }

    static SKColorFilter? Restoring(float alpha) =>
        alpha >= 1
            ? null
            : SKColorFilter.CreateColorMatrix([
                1,
                0,
                0,
                0,
                0,
                0,
                1,
                0,
                0,
                0,
                0,
                0,
                1,
                0,
                0,
                0,
                0,
                0,
                1 / alpha,
                0,
            ]);

    // Both layers share the doll's frame, so three points tell how the crown's space lies in the hair's, y down.
    SKMatrix CrownToHair()
    {
        var (across, up) = (crown.Node, hair.Node);
        var origin = up.FromCanvas(across.ToCanvas(Vector2.Zero));
        var x = up.FromCanvas(across.ToCanvas(Vector2.UnitX)) - origin;
        var y = up.FromCanvas(across.ToCanvas(Vector2.UnitY)) - origin;
        return new SKMatrix(x.X, -y.X, origin.X, -x.Y, y.Y, -origin.Y, 0, 0, 1);
    }
}
