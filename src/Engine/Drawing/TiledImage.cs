using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Fills its rectangle with copies of a sprite.</summary>
public sealed class TiledImage(Sprite sprite, Vector2 tileSize) : Graphic
{
    /// <summary>Where in the pattern the bottom left corner lies, in tiles.</summary>
    public Vector2 Offset { get; set; }

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        var shift = (Offset - Vector2.Round(Offset, MidpointRounding.ToNegativeInfinity)) * tileSize;
        // Neighbours overlap by a pixel, or a hairline would show between them.
        float overlap = 1 / painter.PixelsPerUnit;
        painter.Canvas.Save();
        painter.Canvas.ClipRect(frame);
        for (float bottom = frame.Bottom + shift.Y; bottom > frame.Top; bottom -= tileSize.Y)
        for (float left = frame.Left - shift.X; left < frame.Right; left += tileSize.X)
            painter.DrawSprite(
                sprite,
                new SKRect(left, bottom - tileSize.Y, left + tileSize.X + overlap, bottom),
                Color
            );
        painter.Canvas.Restore();
    }
}
