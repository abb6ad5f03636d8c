namespace ZestyRoamer.Minigames;

/// <summary>What a fruit is, and the way to its other parts.</summary>
public sealed class FruitInfo : Component
{
    public const string Tag = "SuikaFruit";

    public int fruitIndex;
    public int pointWhenDestroyed = 1;
    public float fruitMass = 1;

    public RigidBody rb => Node.Get<RigidBody>()!;
    public CircleCollider Collider => Node.Get<CircleCollider>()!;
    public FruitAnimation Animation => Node.Get<FruitAnimation>()!;

    /// <summary>Leaves the jar at once, for more physics steps may run before the frame ends.</summary>
    public void Vanish() => Node.Hidden().Destroy();

    protected override void OnCreate() => rb.Mass = fruitMass;
}
