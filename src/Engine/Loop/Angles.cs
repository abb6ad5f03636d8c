/*
 * Turns degrees into a vector of length 1 and back.
 */
namespace ZestyRoamer.Engine;

/// <summary>Angles are degrees, counter-clockwise from the right.</summary>
public static class Angles
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>
    /// Ranges from -180 to 180, so the direction of 270 comes back as -90.
    /// </summary>
    public static float Of(Vector2 direction) =>
        float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
