/*
 * Runs physics scenes in a bare engine and checks what the bodies report and where they end up.
 * xUnit builds a new instance for each test case, so the constructor gives each one its own
 * engine, camera and physics world, and Dispose ends that engine. Tests place colliders under the
 * camera's World, step the engine with Frames (a hundredth of a second by default), then read
 * events, positions or queries.
 */
namespace ZestyRoamer.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly BareEngine engine = new();
    readonly Camera camera;
    readonly PhysicsWorld physics;

    public PhysicsTests()
    {
        camera = engine.Add(new Camera());
        physics = camera.World.Attach(new PhysicsWorld());
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The ball's radius is 0.5 and the floor's top lies at 0, so it rests at a height of 0.5. The
    /// exact list also proves that landing is reported once, without repeats from small bounces.
    /// </summary>
    [Fact]
    public void A_ball_falls_through_a_trigger_lands_once_and_comes_to_rest()
    {
        camera.World.With(
            new BoxCollider(10, 1).Named("floor").At(0, -0.5f),
            new BoxCollider(10, 1) { IsTrigger = true }
                .Named("zone")
                .At(0, 3)
        );
        var ball = Ball(0, 5);
        List<string> heard = [];
        ball.TriggerEntered += other => heard.Add("into " + other.Node.Name);
        ball.TriggerExited += other => heard.Add("out of " + other.Node.Name);
        ball.CollisionBegan += other => heard.Add("onto " + other.Node.Name);

        engine.Frames(300);
        Assert.Equal(["into zone", "out of zone", "onto floor"], heard);
        Assert.Equal(0.5f, ball.Node.Y, tolerance: 0.02f);
        Assert.True(ball.Body.IsAsleep);
    }

    [Fact]
    public void A_listener_may_take_both_bodies_away_and_both_still_hear_of_the_collision()
    {
        physics.Gravity = Vector2.Zero;
        Collider[] balls = [Ball(0, 0), Ball(2, 0)];
        int notices = 0;
        // The balls start one unit apart and close at 5 units a second, so they meet after about
        // 20 frames. The first listener switches both nodes off, yet the second must still be
        // told.
        foreach (var ball in balls)
            ball.CollisionBegan += other =>
            {
                notices++;
                ball.Node.Active = other.Node.Active = false;
            };
        balls[0].Body.Velocity = new Vector2(5, 0);

        engine.Frames(50);
        Assert.Equal(2, notices);
        Assert.Empty(physics.OverlapCircle(Vector2.Zero, 10));
    }

    [Fact]
    public void A_trigger_carried_by_its_parent_reports_a_resting_body_at_every_step_even_after_reuse()
    {
        var ball = Ball(0, 0);
        ball.Body.Kind = BodyKind.Kinematic;
        var carrier = camera.World.Add(new Node().At(5, 0).With(new BoxCollider(1, 1) { IsTrigger = true }));
        int steps = 0;
        ball.TriggerStayed += _ => steps++;
        engine.Frames(100);

        // The trigger's near edge was at 4.5, out of the ball's reach, so nothing has counted yet.
        // Moving the parent to 0.9 brings that edge to 0.4, inside the ball's 0.5. One second then
        // gives about 120 physics steps, not 100 frames.
        carrier.Active = false;
        carrier.Active = true;
        carrier.X = 0.9f;
        engine.Frames(100);
        Assert.InRange(steps, 119, 121);
    }

    [Theory]
    [InlineData(47)]
    [InlineData(240)]
    public void Motion_is_even_at_any_frame_rate(int framesPerSecond)
    {
        physics.Gravity = Vector2.Zero;
        var ball = Ball(0, 0);
        ball.Body.Velocity = new Vector2(3, 0);
        // Neither rate matches the 120 or so steps a second. At 240 frames, unsmoothed motion
        // would alternate between 0 and 0.025 instead of moving 0.0125 each time.
        engine.Frames(5, 1.0 / framesPerSecond);
        for (int i = 0; i < 20; i++)
        {
            float before = ball.Node.X;
            engine.Frames(1, 1.0 / framesPerSecond);
            Assert.Equal(3f / framesPerSecond, ball.Node.X - before, tolerance: 1e-4f);
        }
    }

    /// <summary>
    /// Full strength gives 40 / 4 = 10 and fades linearly to nothing at radius 4, so distance 1
    /// gives 7.5. Upwards lowers only the point pushed from: at distance 3 the speed is 2.5, along
    /// (3, 4) / 5. The centre itself has no direction and gives no push.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 7.5f, 0)]
    [InlineData(3, 4, 1.5f, 2)]
    [InlineData(5, 0, 0, 0)]
    public void An_explosion_pushes_by_distance_and_mass(float x, float upwards, float vx, float vy)
    {
        var body = Ball(x, 0).Body;
        body.Mass = 4;
        body.AddExplosionForce(40, Vector2.Zero, 4, upwards, ForceMode.Impulse);
        Assert.Equal(0, Vector2.Distance(new Vector2(vx, vy), body.Velocity), tolerance: 1e-4f);
    }

    [Fact]
    public void Queries_follow_shapes_and_layers()
    {
        // Turned by 45 degrees, the plank covers the diagonal through (1, 1) but not (1, -1).
        var plank = camera.World.Add(new BoxCollider(4, 0.2f) { Layer = 3 }.Rotated(45));
        var ball = Ball(1, 1);
        Assert.Equal([plank, ball], physics.OverlapPoint(new Vector2(1, 1)));
        Assert.Equal([plank], physics.OverlapCircle(new Vector2(1, 1), 1, layers: 1 << 3));
        Assert.Empty(physics.OverlapPoint(new Vector2(1, -1)));

        engine.MoveTo(-45, -45);
        engine.Frames();
        Assert.Same(plank, Utils.RaycastCamera2D());
    }

    Collider Ball(float x, float y) =>
        camera.World.Add(new RigidBody().At(x, y).Node.Attach(new CircleCollider(0.5f)));
}
