namespace ZestyRoamer.Engine;

/// <summary>Straight lines through keys in ascending x, level beyond the first and the last.</summary>
public sealed class Curve
{
    public required Vector2[] keys;

    public float Evaluate(float x)
    {
        int next = Array.FindIndex(keys, key => key.X > x);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Y;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X));
    }
}
