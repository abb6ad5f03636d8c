namespace ZestyRoamer.Engine;

/// <summary>How an emitter's particles look and fly, in the units of its node. A pair is a range to draw from.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>How many leave at each <see cref="ParticleEmitter.Play"/>.</summary>
    public int Burst { get; init; } = 12;

    /// <summary>How many leave each second while the emitter is emitting.</summary>
    public float Rate { get; init; } = 20;
    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; init; } = (40, 120);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);
    public (float Min, float Max) Size { get; init; } = (8, 16);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses each second, compounding.</summary>
    public float Drag { get; init; }

    /// <summary>The size at the end of a life, as a share of that at the start.</summary>
    public float EndScale { get; init; } = 0.6f;
    public bool Additive { get; init; }

    /// <summary>Particles stay where they were born when the emitter moves within its parent.</summary>
    public bool LeavesTrail { get; init; }
    public bool Unscaled { get; init; }
}
