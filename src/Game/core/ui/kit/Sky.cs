using SkiaSharp;

namespace ZestyRoamer;

/// <summary>The night sky behind every screen, with stars that drift and twinkle. All skies show the same stars.</summary>
public sealed class Sky : Graphic
{
    const int StarCount = 90;

    readonly Sprite night = Art("ui/sky");
    readonly Sprite dot = Art("ui/icons#dot");
    readonly Sprite sparkle = Art("ui/icons#sparkle");

    public Sky() => CoversScreen = true;

    protected override void Draw(Painter painter, SKRect frame)
    {
        painter.DrawWash(night, frame, untilReady: Theme.Night);
        DrawStars(painter, frame, dot, first: 0, count: StarCount, size: 2.6f);
        DrawStars(painter, frame, sparkle, first: StarCount, count: StarCount / 8, size: 11);
    }

    static void DrawStars(Painter painter, SKRect frame, Sprite star, int first, int count, float size)
    {
        double time = Time.UnscaledElapsed;
        for (int i = first; i < first + count; i++)
        {
            float depth = 0.35f + 0.65f * Scatter(i, 1);
            float across = 1 - (float)((Scatter(i, 2) + time * 0.004 * depth) % 1);
            float twinkle = 0.6f + 0.35f * (float)Math.Sin(time * (0.6 + 1.6 * Scatter(i, 3)) + i);
            var place = SKRect.Create(
                frame.Left - size + across * (frame.Width + size),
                frame.Top + Scatter(i, 4) * frame.Height,
                size * depth,
                size * depth
            );
            painter.DrawSprite(star, place, Color.White.WithAlpha(twinkle), detail: 1 / depth);
        }
    }

    // A fixed scatter from 0 to 1: drawing must not use up the game's random numbers.
    static float Scatter(int star, int trait) =>
        (float)(Math.Abs(Math.Sin(star * 12.9898 + trait * 78.233)) * 43758.5453 % 1);
}
