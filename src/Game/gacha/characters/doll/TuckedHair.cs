using SkiaSharp;

namespace ZestyRoamer.Gacha;

/// <summary>A hair layer cut round a headwear's crown and inked along the cut, in pixels, trimmed to the hair.</summary>
sealed class TuckedHair : IDisposable
{
    /// <summary>About the width of the outline that the art draws round everything.</summary>
    const float EdgeWidth = 2.4f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage pixels;
    readonly SKPaint paint = new();
    SKImage? onGraphicsCard;

    TuckedHair(SKImage pixels, SKRect area) => (this.pixels, Area) = (pixels, area);

    /// <summary>Where the pixels lie in the doll's frame, as fractions of it, y down.</summary>
    public SKRect Area { get; }

    /// <param name="fit">From the crown's place in the frame to the hair's, in units about its middle, y up.</param>
    /// <param name="side">The pixels across the whole frame.</param>
    public static TuckedHair Cut(Sprite hair, Sprite crown, Matrix3x2 fit, int side)
    {
        // The crown is a plain shape, and half the pixels draw it well enough: the inked rim hides its edge.
        int crownSide = side / 2;
        using var crownOverHair = Placed(crown, fit, crownSide);
        using var rim = RimOf(crownOverHair, EdgeWidth * crownSide / DollLayout.Frame);
        using var hairPixels = PixelsOf(hair.ToTexture(side), out var bounds);
        using var onHair = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut };
        var cut = Paint(
            Math.Max(1, bounds.Width),
            Math.Max(1, bounds.Height),
            canvas =>
            {
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawImage(hairPixels, 0, 0, SKSamplingOptions.Default, null);
                canvas.Scale((float)side / crownSide);
                canvas.DrawImage(rim, 0, 0, Smooth, onHair);
                canvas.DrawImage(crownOverHair, 0, 0, Smooth, erase);
            }
        );
        var area = new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom);
        return new TuckedHair(
            cut,
            new SKRect(area.Left / side, area.Top / side, area.Right / side, area.Bottom / side)
        );
    }

    /// <summary>In the frame the hair layer is drawn in. On the graphics card it is kept there, sent once.</summary>
    public void Draw(Painter painter, SKRect frame, Color tint)
    {
        var canvas = painter.Canvas;
        if (onGraphicsCard == null && canvas.Context is GRContext card)
            onGraphicsCard = pixels.ToTextureImage(card);
        var image = canvas.Context != null ? onGraphicsCard ?? pixels : pixels;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * tint.A * painter.Alpha));
        var place = SKRect.Create(
            frame.Left + Area.Left * frame.Width,
            frame.Top + Area.Top * frame.Height,
            Area.Width * frame.Width,
            Area.Height * frame.Height
        );
        canvas.DrawImage(image, place, Smooth, paint);
    }

    public void Dispose()
    {
        pixels.Dispose();
        onGraphicsCard?.Dispose();
        paint.Dispose();
    }

    static SKImage Placed(Sprite crown, Matrix3x2 fit, int side)
    {
        using var drawn = PixelsOf(crown.ToTexture(side), out _);
        float perUnit = side / DollLayout.Frame;
        return Paint(
            side,
            side,
            canvas =>
            {
                canvas.Translate(side / 2f, side / 2f);
                canvas.Scale(perUnit);
                canvas.Concat(new SKMatrix(fit.M11, -fit.M21, fit.M31, -fit.M12, fit.M22, -fit.M32, 0, 0, 1));
                canvas.Scale(1 / perUnit);
                canvas.Translate(-side / 2f, -side / 2f);
                canvas.DrawImage(drawn, 0, 0, Smooth, null);
            }
        );
    }

    // A soft copy of the crown, made solid again out to about the edge's width, in ink.
    static SKImage RimOf(SKImage crown, float width)
    {
        var ink = Theme.Ink;
        using var spread = SKImageFilter.CreateBlur(width / 1.2f, width / 1.2f);
        using var solid = SKColorFilter.CreateColorMatrix([
            0,
            0,
            0,
            0,
            ink.R,
            0,
            0,
            0,
            0,
            ink.G,
            0,
            0,
            0,
            0,
            ink.B,
            0,
            0,
            0,
            8,
            0,
        ]);
        using var thickened = new SKPaint { ColorFilter = solid, ImageFilter = spread };
        return Paint(
            crown.Width,
            crown.Height,
            canvas => canvas.DrawImage(crown, 0, 0, SKSamplingOptions.Default, thickened)
        );
    }

    static SKImage PixelsOf(Texture texture, out SKRectI bounds)
    {
        bounds = BoundsOf(texture);
        return SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            texture.Pixels
        );
    }

    // The smallest rectangle holding every pixel that is not wholly clear.
    static SKRectI BoundsOf(Texture texture)
    {
        var rgba = texture.Pixels;
        var (width, height) = (texture.Width, texture.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (rgba[(y * width + x) * 4 + 3] != 0)
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x + 1),
                    Math.Max(bottom, y + 1)
                );
        return right > left ? new SKRectI(left, top, right, bottom) : new SKRectI(0, 0, 1, 1);
    }

    static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear();
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
