using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>A component that draws in its node's rectangle, behind the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>The fill of a shape or a text; the tint of a picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Promises an opaque picture over the whole window, so that nothing behind it need be drawn.</summary>
    public bool CoversScreen { get; init; }

    /// <summary>
    /// Promises a cover over the whole window, such as the dim behind a dialog, that makes what lies behind it dull
    /// enough to be redrawn only now and then.
    /// </summary>
    public bool DullsBehind { get; init; }

    /// <summary>It draws nothing outside its rectangle, and so is hidden when that is.</summary>
    internal virtual bool StaysInFrame => false;

    protected internal abstract void Draw(Painter painter, SKRect frame);
}
