using SkiaSharp;

namespace ZestyRoamer.Minigames;

/// <summary>A level's floor and walls, painted once for the size they are shown at. Its origin is the centre of cell (0, 0).</summary>
sealed class MazeTilemap(PacmanMap map) : Graphic
{
    Sprite? picture;
    float paintedFor;

    protected override void Draw(Painter painter, SKRect frame)
    {
        // The slack spares a window that is being dragged larger a new picture in every frame.
        if (picture == null || Math.Abs(painter.PixelsPerUnit / paintedFor - 1) > 0.1f)
            picture = new Sprite(BoardPainter.Paint(map, paintedFor = painter.PixelsPerUnit));
        painter.DrawSprite(picture, SKRect.Create(-0.5f, 0.5f - map.height, map.width, map.height), Color);
    }
}
