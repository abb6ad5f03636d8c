using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace ZestyRoamer.Engine;

/// <summary>The shape of the body on its node. A node without a body gets a static one.</summary>
public abstract class Collider : Component
{
    PhysicsWorld? world;
    Fixture? fixture;

    /// <summary>A trigger stops nothing, and reports what overlaps it. Two static things never report each other.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            fixture?.IsSensor = value;
        }
    }

    /// <summary>From 0 to 31, for queries to tell kinds of things apart.</summary>
    public int Layer { get; init; }
    public Vector2 Offset { get; init; }
    public float Friction { get; init; } = 0.4f;
    public float Bounciness { get; init; }

    public RigidBody Body => field ??= Node.Get<RigidBody>() ?? Node.Attach(new RigidBody(BodyKind.Static));
    public Vector2 Centre => Body.Current.ToWorld(Offset);

    /// <summary>The upright rectangle around the shape, in its world.</summary>
    public abstract Rect Bounds { get; }

    public event Action<Collider>? CollisionBegan;

    /// <summary>Both sides of an overlap hear these, whichever is the trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>At every fixed step of an overlap, the first included.</summary>
    public event Action<Collider>? TriggerStayed;
    public event Action<Collider>? TriggerExited;

    /// <summary>0 for a point inside.</summary>
    public abstract float DistanceTo(Vector2 point);

    /// <summary>Two boxes are compared by their bounds, which is exact while they are upright.</summary>
    public bool Overlaps(Collider other) =>
        this is CircleCollider circle ? other.DistanceTo(Centre) <= circle.Radius
        : other is CircleCollider ? other.Overlaps(this)
        : Vector2.LessThanOrEqualAll(Bounds.Min, other.Bounds.Max)
            && Vector2.LessThanOrEqualAll(other.Bounds.Min, Bounds.Max);

    internal void NotifyCollision(Collider other) => Notify(CollisionBegan, other);

    internal void NotifyOverlap(Collider other, bool isNew)
    {
        if (isNew)
            Notify(TriggerEntered, other);
        Notify(TriggerStayed, other);
    }

    internal void NotifyExit(Collider other) => Notify(TriggerExited, other);

    private protected abstract Shape MakeShape();

    protected override void OnEnable()
    {
        world = PhysicsWorld.Around(Node);
        world.Add(this);
        fixture ??= Body.Solved.CreateFixture(MakeShape());
        (fixture.Tag, fixture.IsSensor) = (this, IsTrigger);
        (fixture.Friction, fixture.Restitution) = (Friction, Bounciness);
        Body.Weigh();
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        // A body that has already left the world keeps its shape for its return.
        if (fixture?.Body.World == null)
            return;
        Body.Solved.Remove(fixture);
        fixture = null;
    }

    void Notify(Action<Collider>? listeners, Collider other)
    {
        if (listeners != null && !IsDestroyed)
            App.Guard((listeners, other), static notice => notice.listeners(notice.other));
    }
}
