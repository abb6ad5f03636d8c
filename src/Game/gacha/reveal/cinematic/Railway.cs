namespace ZestyRoamer.Gacha;

/// <summary>A line of straights and bends, laid one after the other from a starting point, heading right.</summary>
public sealed class Railway(Vector2 start)
{
    readonly List<(float Length, float Turn)> stretches = [];

    public float Length { get; private set; }

    public Railway Straight(float length) => Lay(length, turn: 0);

    /// <param name="degrees">Counter-clockwise, which is upwards for a train that runs to the right.</param>
    public Railway Bend(float degrees, float radius) =>
        Lay(Math.Abs(float.DegreesToRadians(degrees)) * radius, degrees);

    /// <summary>Stands a node on the rail, that far along it.</summary>
    public void Place(Node node, float distance)
    {
        var (point, heading) = (start, 0f);
        foreach (var (length, turn) in stretches)
        {
            float run = Math.Clamp(distance, 0, length);
            float turned = turn * run / length;
            // An arc's chord points halfway between the headings at its ends.
            float half = float.DegreesToRadians(turned) / 2;
            point +=
                Angles.Direction(heading + turned / 2) * (half == 0 ? run : run * MathF.Sin(half) / half);
            heading += turned;
            distance -= length;
        }
        (node.Position, node.Rotation) = (point, heading);
    }

    Railway Lay(float length, float turn)
    {
        stretches.Add((length, turn));
        Length += length;
        return this;
    }
}
