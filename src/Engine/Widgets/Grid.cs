namespace ZestyRoamer.Engine;

/// <summary>Sets its shown children in the middle of equal cells, in rows from the top left, and takes their joint size.</summary>
public sealed class Grid(int columns, Vector2 cell, float gap) : Component
{
    public float Padding { get; set; }

    /// <summary>With less than one full row, the grid is only as wide as its children, so that it can be centred.</summary>
    public bool Narrows { get; set; }

    protected internal override void Arrange()
    {
        var pitch = cell + new Vector2(gap);
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child)
                continue;
            child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
            var middle =
                new Vector2(count % columns, count / columns) * pitch + cell / 2 + new Vector2(Padding);
            child.Position = middle with { Y = -middle.Y } + (child.Pivot - Anchor.Centre) * child.Size;
            count++;
        }
        var cells = new Vector2(
            Narrows ? Math.Min(count, columns) : columns,
            (count + columns - 1) / columns
        );
        Node.Size = Vector2.Max(Vector2.Zero, cells * pitch + new Vector2(2 * Padding - gap));
    }
}
