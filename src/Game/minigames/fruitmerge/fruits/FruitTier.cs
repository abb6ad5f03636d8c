namespace ZestyRoamer.Minigames;

/// <summary>The size, weight and worth of one of the eleven fruits, whatever skin it wears.</summary>
public sealed class FruitTier : Asset
{
    // A drawing's frame leaves room round the body for stalks and leaves.
    const float FramePerBody = 1.32f;

    public required int fruitIndex;

    /// <summary>In world units.</summary>
    public required float radius;

    /// <summary>A merge pushes all its neighbours alike, so a much lighter fruit would be shot out of the jar.</summary>
    public required float fruitMass;
    public required int pointWhenDestroyed;

    public float SpriteSize => 2 * radius * FramePerBody;
}

/// <summary>Makes fruits of one tier, either to hold or to drop.</summary>
public sealed record FruitTemplate(FruitTier Tier, Func<FruitInfo> Create);
