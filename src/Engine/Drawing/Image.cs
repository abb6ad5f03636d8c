using SkiaSharp;

namespace ZestyRoamer.Engine;

public enum Fit
{
    /// <summary>As large as fits, in proportion.</summary>
    Contain,

    /// <summary>Large enough to fill, in proportion; the rest overhangs unless a parent clips it.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite; with none it shows nothing.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;
    public Fit Fit { get; set; }

    /// <summary>Adds its light to what lies behind, for glows and beams.</summary>
    public bool Additive { get; set; }

    /// <summary>Below 1 the picture is made smaller than it is shown, which is plenty for a soft glow.</summary>
    public float Detail { get; set; } = 1;

    internal override bool StaysInFrame => Fit != Fit.Cover;

    internal Vector2 FrameSize
    {
        get
        {
            if (Sprite == null || Fit == Fit.Stretch)
                return Node.Size;
            var room = Node.Size / Sprite.Size;
            return Sprite.Size * (Fit == Fit.Cover ? Math.Max(room.X, room.Y) : Math.Min(room.X, room.Y));
        }
    }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Vector2.Zero;

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        if (Sprite == null || Color.A <= 0)
            return;
        var size = FrameSize;
        painter.DrawSprite(
            Sprite,
            SKRect.Create(frame.MidX - size.X / 2, frame.MidY - size.Y / 2, size.X, size.Y),
            Color,
            Additive,
            Detail
        );
    }
}
