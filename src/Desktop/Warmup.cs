using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace ZestyRoamer.Desktop;

/// <summary>Work done while the game is still being built, so that its first frames need not wait for it.</summary>
static class Warmup
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>Compiles the engine and the game on the idle cores, ahead of the thread that first calls them.</summary>
    public static void CompileCode() =>
        Task.Run(() =>
        {
            Type[] types =
            [
                .. typeof(App).Assembly.GetTypes(),
                .. typeof(ZestyRoamerGame).Assembly.GetTypes(),
            ];
            Parallel.ForEach(
                types,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
                Compile
            );
        });

    /// <summary>Draws, night on night, each kind of thing that the first screen has.</summary>
    public static void CompileShaders(SKCanvas canvas)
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

    static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            if (!method.ContainsGenericParameters && method.GetMethodBody() != null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
