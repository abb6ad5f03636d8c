namespace ZestyRoamer.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Sets its shown children side by side, left to right or top to bottom, and takes their joint size.</summary>
public sealed class Line(Axis axis, float gap) : Component
{
    /// <summary>Where the children sit across the line: 0 is left or bottom, 1 right or top.</summary>
    public float Align { get; set; } = 0.5f;
    public Vector2 Padding { get; set; }

    protected internal override void Arrange()
    {
        bool horizontal = axis == Axis.Horizontal;
        var (along, across) = (horizontal ? 0 : 1, horizontal ? 1 : 0);
        var size = Vector2.Zero;
        size[along] = Padding[along];
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child)
                continue;
            child.AnchorMin = child.AnchorMax = horizontal ? new Vector2(0, Align) : new Vector2(Align, 1);
            var (extent, pivot) = (child.Size, child.Pivot);
            float aside = (pivot[across] - Align) * extent[across] + (1 - 2 * Align) * Padding[across];
            child.Position = horizontal
                ? new Vector2(size.X + pivot.X * extent.X, aside)
                : new Vector2(aside, -size.Y - (1 - pivot.Y) * extent.Y);
            size[along] += extent[along] + gap;
            size[across] = Math.Max(size[across], extent[across]);
        }
        size[along] = Math.Max(0, size[along] - gap + Padding[along]);
        size[across] += 2 * Padding[across];
        Node.Size = size;
    }
}
