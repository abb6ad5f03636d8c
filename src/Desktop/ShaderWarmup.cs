using SkiaSharp;

namespace ZestyRoamer.Desktop;

/// <summary>Has the first shaders compiled while the game is still being built.</summary>
static class ShaderWarmup
{
    /// <summary>Draws, night on night, each kind of thing that the first screen has.</summary>
    public static void Draw(SKCanvas canvas)
    {
        var (night, area) = (Theme.Night.ToSkia(), SKRect.Create(8.5f, 8.5f, 80, 40));
        using var paint = new SKPaint { Color = night, IsAntialias = true };
        using var gradient = SKShader.CreateLinearGradient(
            default,
            new SKPoint(0, 40),
            [night, night.WithAlpha(254)],
            SKShaderTileMode.Clamp
        );
        using var pixels = new SKBitmap(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(night);
        using var picture = SKImage.FromBitmap(pixels);
        canvas.Clear(night);
        canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear));
        canvas.DrawRoundRect(area, 8, 8, paint);
        paint.Shader = gradient;
        canvas.DrawRoundRect(area, 8, 8, paint);
    }
}
