namespace ZestyRoamer.Engine;

/// <summary>The one random generator. The same seed and the same input give the same game.</summary>
public sealed class Chance(int? seed)
{
    const int Steps = 1 << 24;

    /// <summary>A test may put a scripted generator here.</summary>
    public Random Source { get; set; } = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();

    /// <summary>A draw from 0 to 1, both ends included.</summary>
    public float Value => (float)Math.Round(Source.NextDouble() * Steps) / Steps;

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Index(int count) => Source.Next(count);

    public Vector2 Direction() => Angles.Direction(Range(0, 360));
}
