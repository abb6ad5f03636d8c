using nkast.Aether.Physics2D.Dynamics;

namespace ZestyRoamer.Engine;

public enum BodyKind
{
    /// <summary>Falls, and is pushed about.</summary>
    Dynamic,

    /// <summary>Moves at its own velocity, and nothing pushes it.</summary>
    Kinematic,
    Static,
}

public enum ForceMode
{
    /// <summary>Acts for the next step.</summary>
    Force,
    Impulse,
}

/// <summary>
/// Moves its node by physics, smoothly between steps. Moving the node, or a parent, takes the body along.
/// Scale is only ever drawn, and the nodes between a body and its world must not be turned or scaled.
/// </summary>
public sealed class RigidBody(BodyKind kind = BodyKind.Dynamic) : Component
{
    PhysicsWorld? world;
    Pose beforeStep;
    Pose shown;

    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            Solved.BodyType = TypeOf(value);
            Solved.ResetDynamics();
            Weigh();
        }
    } = kind;

    public float Mass
    {
        get;
        set
        {
            field = value;
            Weigh();
        }
    } = 1;

    public Vector2 Velocity
    {
        get => Solved.LinearVelocity.ToEngine();
        set => Solved.LinearVelocity = value.ToSolver();
    }

    /// <summary>The share of its spin that the body loses each second. Without it a ball rolls for ever.</summary>
    public float AngularDrag
    {
        get => Solved.AngularDamping;
        set => Solved.AngularDamping = value;
    }

    /// <summary>Where the body is in its world. Its node is shown up to a step behind.</summary>
    public Vector2 Position => Current.Position;
    public bool IsAsleep => !Solved.Awake;

    internal Body Solved { get; } = new() { BodyType = TypeOf(kind) };
    internal Pose Current => world != null && NodePose == shown ? SolvedPose : NodePose;

    Pose SolvedPose => new(Solved.Position.ToEngine(), float.RadiansToDegrees(Solved.Rotation));
    Pose NodePose => new(Origin + Node.Position, Node.Rotation);

    Vector2 Origin
    {
        get
        {
            var origin = Vector2.Zero;
            for (var parent = Node.Parent; parent != null && parent != world?.Node; parent = parent.Parent)
                origin += parent.Position;
            return origin;
        }
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
            Solved.ApplyLinearImpulse(force.ToSolver());
        else
            Solved.ApplyForce(force.ToSolver());
    }

    internal void BeginStep()
    {
        if (NodePose != shown)
            JumpToNode();
        beforeStep = SolvedPose;
    }

    internal void PlaceNode(float blend)
    {
        if (NodePose != shown)
            JumpToNode();
        else if (Kind == BodyKind.Dynamic || Velocity != Vector2.Zero)
        {
            var solved = SolvedPose;
            Node.Position = Vector2.Lerp(beforeStep.Position, solved.Position, blend) - Origin;
            Node.Rotation = float.Lerp(beforeStep.Rotation, solved.Rotation, blend);
            shown = NodePose;
        }
    }

    /// <summary>Spreads the mass over the shapes, so that the body also turns like one of that weight.</summary>
    internal void Weigh()
    {
        Solved.ResetMassData();
        if (Kind != BodyKind.Dynamic)
            return;
        if (Solved.Inertia > 0)
        {
            float factor = Mass / Solved.Mass;
            foreach (var fixture in Solved.FixtureList)
                fixture.Shape.Density *= factor;
            Solved.ResetMassData();
        }
        else
            Solved.Mass = Mass;
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld.Around(Node);
        world.Add(this);
        JumpToNode();
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    static BodyType TypeOf(BodyKind kind) =>
        kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };

    void JumpToNode()
    {
        beforeStep = shown = NodePose;
        Solved.SetTransform(shown.Position.ToSolver(), float.DegreesToRadians(shown.Rotation));
        Solved.Awake = true;
    }
}

/// <param name="Rotation">Degrees, counter-clockwise.</param>
readonly record struct Pose(Vector2 Position, float Rotation)
{
    public Vector2 ToWorld(Vector2 local) => Position + Turned(local, Rotation);

    public Vector2 ToLocal(Vector2 point) => Turned(point - Position, -Rotation);

    static Vector2 Turned(Vector2 vector, float degrees) =>
        vector == Vector2.Zero || degrees == 0
            ? vector
            : Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
