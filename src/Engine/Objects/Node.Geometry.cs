namespace ZestyRoamer.Engine;

// A node is a rectangle hung between two anchors of its parent's, y up. Its own space has the pivot at the origin.
public sealed partial class Node
{
    public Vector2 AnchorMin { get; set; } = Anchor.Centre;
    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    /// <summary>The point, as a fraction of the rectangle, that is placed, scaled about and turned about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size beyond the span of the anchors; simply the size when they coincide.</summary>
    public Vector2 SizeDelta { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the horizontal (X) and the vertical (Y) axis, as when a card is turned over.</summary>
    public Vector2 Flip { get; set; }

    /// <summary>Opacity of this node and all below it. An invisible node still takes input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Children are drawn and hit only inside the rectangle, rounded by <see cref="ClipRadius"/>.</summary>
    public bool Clips { get; set; }
    public float ClipRadius { get; set; }

    /// <summary>The rectangle stops the pointer. Controls switch this on themselves; dimmers and panels ask for it.</summary>
    public bool IsSolid { get; set; }

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>When false, the controls here and below are disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shakes are only ever drawn, so no overlap of them can leave a node displaced.</summary>
    public Jitter Jitter { get; internal set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => Rect.Around(Pivot, Size);

    /// <summary>The pivot on the canvas, whose origin is the middle of the window.</summary>
    public Vector2 CanvasPosition
    {
        get => ToCanvas(Vector2.Zero);
        set => Position = (Parent?.FromCanvas(value) ?? value) - AnchorPoint;
    }

    public float EffectiveAlpha => Alpha * (Parent?.EffectiveAlpha ?? 1);
    public bool IsInteractable => Interactable && Parent?.IsInteractable != false;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = Scale + Jitter.Scale;
            if (Flip != Vector2.Zero)
                scale *= new Vector2(Angles.Direction(Flip.Y).X, Angles.Direction(Flip.X).X);
            var matrix = Matrix3x2.CreateScale(scale);
            if (Rotation + Jitter.Rotation is var degrees and not 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
            matrix.Translation = AnchorPoint + Position + Jitter.Position;
            return matrix;
        }
    }

    internal Matrix3x2 CanvasMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.CanvasMatrix;

    Vector2 AnchorSpan =>
        AnchorMin == AnchorMax || Parent == null ? default : (AnchorMax - AnchorMin) * Parent.Size;

    Vector2 AnchorPoint =>
        Parent == null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    public Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>Makes a group usable and solid, or lets everything pass as if it were not there.</summary>
    public void SetInput(bool on) => Interactable = TakesInput = on;

    /// <summary>Runs the layouts here and below, innermost first. Every frame ends with this.</summary>
    public void Arrange()
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Active)
                children[i].Arrange();
        foreach (var component in components)
            if (component.Enabled)
                component.Arrange();
    }
}

public readonly record struct Jitter(Vector2 Position, Vector2 Scale, float Rotation);
