using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>What a graphic draws with. The origin is its node's pivot and, as everywhere in Skia, y runs down.</summary>
public sealed class Painter : IDisposable
{
    const int MostTints = 512;
    const float LargeArea = 20_000;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly RasterCache rasters;
    readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    readonly SKPaint picturePaint = new();
    readonly SKRoundRect clipShape = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];

    internal Painter(RasterCache rasters) => this.rasters = rasters;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The opacity that the node inherits. The paints handed out here have it applied.</summary>
    public float Alpha { get; private set; }
    public float PixelsPerUnit { get; private set; }

    internal bool IsStill { get; set; }

    /// <summary>The shared paint, set to fill. It is good until the next one is asked for.</summary>
    public SKPaint Fill(Color color, SKShader? shader = null)
    {
        shapePaint.Style = SKPaintStyle.Fill;
        shapePaint.Shader = shader;
        shapePaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        return shapePaint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        shapePaint.StrokeWidth = width;
        return shapePaint;
    }

    /// <summary>Stretches a sprite's whole frame over <paramref name="frame"/>.</summary>
    /// <param name="detail">How many times larger than the frame the pixels are made; fixes the size for things that grow and shrink.</param>
    public void DrawSprite(Sprite sprite, SKRect frame, Color tint, bool additive = false, float detail = 1)
    {
        var (scaleX, scaleY) = (frame.Width / sprite.Size.X, frame.Height / sprite.Size.Y);
        var image = sprite.Texture?.Image;
        if (
            sprite.Art != null
            && rasters.Get(sprite.Art, Math.Max(scaleX, scaleY) * PixelsPerUnit * detail, IsStill)
                is { Area: var area } raster
        )
        {
            image = raster.Image;
            frame = SKRect.Create(
                frame.Left + area.Left * scaleX,
                frame.Top + area.Top * scaleY,
                area.Width * scaleX,
                area.Height * scaleY
            );
        }
        if (image == null)
            return;
        picturePaint.Color = Color.White.WithAlpha(tint.A * Alpha).ToSkia();
        picturePaint.ColorFilter = FilterFor(tint.WithAlpha(1).ToSkia());
        picturePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Canvas.DrawImage(image, frame, Smooth, picturePaint);
    }

    /// <summary>
    /// Fills a frame with an opaque drawing of soft gradients. These need neither full resolution nor smoothing,
    /// and without a graphics card that saves a good part of the frame.
    /// </summary>
    public void DrawWash(Sprite sprite, SKRect frame, Color untilReady)
    {
        if (
            rasters.Get(sprite.Art!, frame.Width / sprite.Size.X * PixelsPerUnit / 2, IsStill)
            is not { } raster
        )
        {
            Canvas.DrawRect(frame, Fill(untilReady));
            return;
        }
        picturePaint.Color = Color.White.WithAlpha(Alpha).ToSkia();
        picturePaint.ColorFilter = null;
        picturePaint.BlendMode = Alpha < 1 ? SKBlendMode.SrcOver : SKBlendMode.Src;
        Canvas.DrawImage(raster.Image, frame, SKSamplingOptions.Default, picturePaint);
    }

    /// <summary>A rounded rectangle. Only the ends of a large one are drawn with the slower, edge-smoothing fill.</summary>
    public void DrawRounded(SKRect frame, float radius, SKPaint paint)
    {
        bool isLarge =
            paint.Style == SKPaintStyle.Fill && (frame.Height - 2 * radius) * frame.Width > LargeArea;
        if (!isLarge || Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 })
        {
            Canvas.DrawRoundRect(frame, radius, radius, paint);
            return;
        }
        var middle = SKRect.Inflate(frame, 0, -radius);
        if (radius > 0)
        {
            DrawEnd(frame with { Bottom = middle.Top });
            DrawEnd(frame with { Top = middle.Bottom });
        }
        paint.IsAntialias = false;
        Canvas.DrawRect(middle, paint);
        paint.IsAntialias = true;

        void DrawEnd(SKRect end)
        {
            Canvas.Save();
            Canvas.ClipRect(end);
            Canvas.DrawRoundRect(frame, radius, radius, paint);
            Canvas.Restore();
        }
    }

    public void Dispose()
    {
        shapePaint.Dispose();
        picturePaint.Dispose();
        clipShape.Dispose();
        ForgetTints();
    }

    internal void Enter(in Matrix3x2 toPixels, float alpha)
    {
        Alpha = alpha;
        PixelsPerUnit = MathF.Sqrt(
            Math.Max(
                toPixels.M11 * toPixels.M11 + toPixels.M12 * toPixels.M12,
                toPixels.M21 * toPixels.M21 + toPixels.M22 * toPixels.M22
            )
        );
        Canvas.SetMatrix(
            new SKMatrix(
                toPixels.M11,
                -toPixels.M21,
                toPixels.M31,
                toPixels.M12,
                -toPixels.M22,
                toPixels.M32,
                0,
                0,
                1
            )
        );
    }

    internal void ClipRounded(SKRect frame, float radius)
    {
        radius = Math.Min(radius, Math.Min(frame.Width, frame.Height) / 2);
        clipShape.SetRect(frame, radius, radius);
        Canvas.ClipRoundRect(clipShape, antialias: true);
    }

    SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            ForgetTints();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
