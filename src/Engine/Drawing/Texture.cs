using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>A picture made of pixels, such as a screenshot or a player's own file. It never changes.</summary>
public sealed class Texture
{
    // Beyond this a file is refused rather than unpacked into gigabytes.
    const long MostPixels = 64_000_000;

    readonly SKBitmap bitmap;

    Texture(SKBitmap bitmap)
    {
        this.bitmap = bitmap;
        (Width, Height) = (bitmap.Width, bitmap.Height);
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
        // The pixels live outside the managed heap, where the collector would not feel them.
        GC.AddMemoryPressure(bitmap.ByteCount);
    }

    ~Texture() => GC.RemoveMemoryPressure(4L * Width * Height);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA, the top row first.</summary>
    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    internal SKImage Image { get; }

    /// <summary>A new, transparent picture with whatever <paramref name="paint"/> draws on it, y down.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(
            Math.Max(1, width),
            Math.Max(1, height),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }
        return new Texture(bitmap);
    }

    /// <summary>Builds a picture pixel by pixel; rows count from the bottom.</summary>
    public static Texture FromPixels(int width, int height, Func<int, int, Color> pixelAt)
    {
        var colors = new SKColor[width * height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = pixelAt(i % width, height - 1 - i / width).ToSkia();
        return new Texture(
            new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = colors }
        );
    }

    /// <summary>Reads a picture file, scaled down to fit a square of <paramref name="maxSize"/>. Null when it is no usable picture.</summary>
    public static Texture? Load(string path, int maxSize = int.MaxValue)
    {
        using var codec = SKCodec.Create(path);
        if (codec == null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        using var image = SKImage.FromEncodedData(path);
        using var decoded = image?.ToRasterImage(ensurePixelData: true);
        if (decoded == null)
            return null;
        float scale = Math.Min(1, (float)maxSize / Math.Max(decoded.Width, decoded.Height));
        return Stretch(
            decoded,
            (int)MathF.Round(decoded.Width * scale),
            (int)MathF.Round(decoded.Height * scale)
        );
    }

    /// <summary>Rows count from the bottom.</summary>
    public Color GetPixel(int x, int y) => Color.FromSkia(bitmap.GetPixel(x, Height - 1 - y));

    public Texture Resized(int width, int height) => Stretch(Image, width, height);

    public byte[] EncodePng()
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static Texture Stretch(SKImage image, int width, int height) =>
        Paint(
            width,
            height,
            canvas =>
                canvas.DrawImage(
                    image,
                    canvas.DeviceClipBounds,
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                )
        );
}
