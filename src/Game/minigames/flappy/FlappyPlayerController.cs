namespace ZestyRoamer.Minigames;

public enum FlappyYState
{
    GoingUp,
    GoingDown,
}

/// <summary>The flyer. It sits beside a body and a collider, and rises at every tap.</summary>
public sealed class FlappyPlayerController : Component
{
    public const string Tag = "FlappyBirdPlayer";

    const float SteepestTilt = 45;

    /// <summary>The upward speed that a tap gives.</summary>
    public required float jumpForce;

    /// <summary>The flyer tilts up by six times this many degrees a frame, and down by three times.</summary>
    public required float rotateSpeed;
    public required Node sprite;
    public FlappyYState yState;

    RigidBody rb = null!;
    float currentRotation;

    public event Action? Jumped;

    static FlappyGameManager Game => FlappyGameManager.Instance;

    static bool Tapped =>
        (Input.WentDown(Key.Pointer) && IsOpenSky(Input.Pointer)) || Input.WentDownInScene(Key.Space);

    public void Jump()
    {
        rb.Velocity = new Vector2(0, jumpForce);
        Jumped?.Invoke();
    }

    protected override void OnCreate()
    {
        rb = Node.Get<RigidBody>()!;
        rb.Kind = BodyKind.Kinematic;
        Node.Get<Collider>()!.TriggerEntered += Enter;
    }

    protected override void OnFrame()
    {
        if (Tapped && Game.GameState == FlappyGameState.Intro)
        {
            Game.TakeOff();
            rb.Kind = BodyKind.Dynamic;
        }
        if (Tapped && Game.GameState == FlappyGameState.Playing)
            Jump();
        Tilt();
    }

    // A press on a button, or while a dialog is up, is not meant for the flyer.
    static bool IsOpenSky(Vector2 point) => Input.Router.NodeAt(point) == Scenes.Current;

    static void Enter(Collider other)
    {
        if (other.Node.Tag == FlappyWall.Tag)
            Game.GameOver();
        // A flyer that has crashed may still fall through a gap.
        else if (other.Node.Tag == FlappyScoreTrigger.Tag && !Game.gameOver)
            Game.IncreaseScore();
    }

    void Tilt()
    {
        yState = rb.Velocity.Y > 0 ? FlappyYState.GoingUp : FlappyYState.GoingDown;
        currentRotation += rotateSpeed * (yState == FlappyYState.GoingUp ? 6 : -3);
        sprite.Rotation = currentRotation = Math.Clamp(currentRotation, -SteepestTilt, SteepestTilt);
    }
}
