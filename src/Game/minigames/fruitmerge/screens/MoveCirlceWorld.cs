/*
 * Carries its node round a circle, placing it afresh from the elapsed time each frame, so uneven
 * frames add up no error.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Circles around where it was put.</summary>
public sealed class MoveCirlceWorld : Component
{
    /// <summary>Radians a second.</summary>
    public required float speed;
    public required float radius;

    Vector2 centerPosition;

    protected override void OnFirstFrame() => centerPosition = Node.Position;

    protected override void OnFrame()
    {
        var (sin, cos) = Math.SinCos(Time.Elapsed * speed);
        // An angle of 0 puts the node radius to the positive x side of the centre.
        Node.Position = centerPosition + radius * new Vector2((float)cos, (float)sin);
    }
}
