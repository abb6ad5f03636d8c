namespace ZestyRoamer.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    /// <summary>The rectangle of that size whose pivot, a fraction of it, lies on the origin.</summary>
    public static Rect Around(Vector2 pivot, Vector2 size) =>
        new(-pivot * size, (Vector2.One - pivot) * size);

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
}
