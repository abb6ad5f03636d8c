using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace ZestyRoamer.Engine;

/// <summary>
/// Simulates the bodies and colliders below its node, which is usually a camera's world. Notices are handed out after
/// each step, so a listener may add, hide and push bodies as it likes.
/// </summary>
public sealed class PhysicsWorld : Component
{
    public const int AllLayers = ~0;

    // Units a second. Anything slower cannot get far into a wall in one step.
    const float SweptAbove = 1;

    readonly World solver = new(new Vector2(0, -9.81f).ToSolver());
    readonly List<RigidBody> bodies = [];
    readonly List<Collider> colliders = [];
    readonly Queue<(Collider A, Collider B)> collisions = [];
    readonly TriggerWatch triggers = new();

    public PhysicsWorld() => solver.ContactManager.BeginContact = NoteCollision;

    public Vector2 Gravity
    {
        get => solver.Gravity.ToEngine();
        set => solver.Gravity = value.ToSolver();
    }

    /// <param name="layers">A bit for each <see cref="Collider.Layer"/> to look at.</param>
    public List<Collider> OverlapCircle(Vector2 centre, float radius, int layers = AllLayers) =>
        colliders.FindAll(each => (layers & (1 << each.Layer)) != 0 && each.DistanceTo(centre) <= radius);

    public List<Collider> OverlapPoint(Vector2 point, int layers = AllLayers) =>
        OverlapCircle(point, 0, layers);

    internal static PhysicsWorld Around(Node node) =>
        node.GetInParents<PhysicsWorld>()
        ?? throw new InvalidOperationException($"{node} is not below a {nameof(PhysicsWorld)}.");

    internal void Add(RigidBody body)
    {
        bodies.Add(body);
        solver.Add(body.Solved);
    }

    internal void Remove(RigidBody body)
    {
        if (bodies.Remove(body))
            solver.Remove(body.Solved);
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    protected internal override void OnFixedStep()
    {
        // The solver allocates for each body that it sweeps against a wall, even one that only lies there.
        bool sweeps = bodies.Exists(body => body.Velocity.Length() > SweptAbove);
        foreach (var body in bodies)
        {
            body.BeginStep();
            body.Solved.IgnoreCCD = !sweeps;
        }
        solver.Step(GameClock.FixedDelta);

        // Both sides hear of a collision even if the first one's listener has hidden the second.
        while (collisions.TryDequeue(out var pair))
        {
            pair.A.NotifyCollision(pair.B);
            pair.B.NotifyCollision(pair.A);
        }
        triggers.Step(colliders);
    }

    protected internal override void OnLateFrame()
    {
        foreach (var body in bodies)
            body.PlaceNode(Time.FixedBlend);
    }

    bool NoteCollision(Contact contact)
    {
        if (contact is { FixtureA.IsSensor: false, FixtureB.IsSensor: false })
            collisions.Enqueue(((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag));
        return true;
    }
}
