/*
 * Draws a whole level into one texture, for MazeTilemap to show. Paint scales the canvas so that
 * one cell is 100 units, then works upward from floor to ghost house, walls and windows, each
 * covering what lies beneath. The steps share one SKPaint, which Fill and Stroke change and hand
 * back, so a returned paint holds only until the next such call. Centre turns board cells, y up,
 * into picture points, y down.
 */
using SkiaSharp;

namespace ZestyRoamer.Minigames;

/// <summary>Paints a level as a carpeted floor, with walls that are joined and rounded like little trains.</summary>
sealed class BoardPainter(PacmanMap map, SKCanvas canvas, SKPaint paint)
{
    // In hundredths of a cell.
    const int Cell = 100;
    const int HalfWall = 27;
    const int WallHeight = 13;

    public static Texture Paint(PacmanMap map, float pixelsPerCell) =>
        Texture.Paint(
            (int)MathF.Round(map.width * pixelsPerCell),
            (int)MathF.Round(map.height * pixelsPerCell),
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
                canvas.Scale(pixelsPerCell / Cell);
                var painter = new BoardPainter(map, canvas, paint);
                painter.PaintFloor();
                painter.PaintHouse();
                painter.PaintWalls();
                painter.PaintWindows();
            }
        );

    static bool IsWall(MazeNode? node) => node is { passable: false };

    void PaintFloor()
    {
        // The floor ends at the centres of the outermost cells, so that a wall on the rim covers
        // its edge.
        var floor = SKRect.Create(Cell / 2, Cell / 2, (map.width - 1) * Cell, (map.height - 1) * Cell);
        canvas.DrawRect(floor, Fill(Shade(0.87f)));
        foreach (var node in map.flattenedNodeArray.Where(node => (node.x + node.y) % 2 == 0))
            canvas.DrawRect(SKRect.Intersect(floor, Around(node, Cell / 2, Cell / 2)), Fill(Shade(0.82f)));
    }

    void PaintHouse()
    {
        var house = map.flattenedNodeArray.Where(node => node.isGhostHouse).ToList();
        // Walls begin 73 from the centre of the cell next to them, so a carpet reaching 78 has its
        // edge hidden when they are painted.
        foreach (var node in house)
            canvas.DrawRect(Around(node, 78, 78), Fill(Color.Hex("#6b4438")));
        // The ropes wait for a second loop, because a neighbour's wide carpet would cover them.
        foreach (var node in house)
        foreach (var outside in node.GetNeighbours().Where(other => other.IsCorridor))
        {
            // A rope across the door, where the player can go no further.
            var span = outside.y == node.y ? new SKPoint(0, 78) : new SKPoint(78, 0);
            // For a corridor above the house this adds (0, -70), which is up in the picture.
            var middle = Centre(node) + new SKPoint(70 * (outside.x - node.x), 70 * (node.y - outside.y));
            canvas.DrawLine(middle - span, middle + span, Stroke(Theme.Ink, 24));
            canvas.DrawLine(middle - span, middle + span, Stroke(Theme.Gold, 14));
        }
    }

    void PaintWalls()
    {
        using var outline = WallOutline();
        using var rounding = SKPathEffect.CreateCorner(HalfWall + 6);
        using var sheen = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, map.height * Cell),
            [Tint(0.22f).ToSkia(), Shade(0.08f).ToSkia()],
            SKShaderTileMode.Clamp
        );
        // Fill and Stroke leave the path effect and the shader alone, so they last until the final
        // line clears them. PaintWindows uses the same paint after both are disposed.
        paint.PathEffect = rounding;
        DrawLowered(outline, WallHeight + 10, Fill(Theme.Shadow));
        DrawLowered(outline, WallHeight, Stroke(Theme.Ink, 12));
        DrawLowered(outline, 0, Stroke(Theme.Ink, 12));
        // Both fills come after both ink lines, which leaves the ink as a rim, 6 wide, round the
        // silhouette.
        DrawLowered(outline, WallHeight, Fill(Shade(0.45f)));
        DrawLowered(outline, 0, Fill(Tint(0.6f)));
        Fill(Color.White).Shader = sheen;
        DrawLowered(outline, 4, paint);
        (paint.PathEffect, paint.Shader) = (null, null);
    }

    // Lit windows along the straight stretches, and a rivet at each end and bend.
    void PaintWindows()
    {
        foreach (var node in map.flattenedNodeArray.Where(IsWall))
        {
            bool level = IsWall(node.Beside(MoveDirection.Left)) && IsWall(node.Beside(MoveDirection.Right));
            bool upright = IsWall(node.Beside(MoveDirection.Up)) && IsWall(node.Beside(MoveDirection.Down));
            // A crossing is both level and upright, so it gets a rivet too; a T has one straight
            // run and gets a window.
            var pane =
                level == upright ? Around(node, 7, 7)
                : level ? Around(node, 22, 10)
                : Around(node, 10, 22);
            pane.Offset(0, -WallHeight / 3f);
            canvas.DrawRoundRect(pane, 8, 8, Fill(Tint(0.62f)));
            canvas.DrawRoundRect(pane, 8, 8, Stroke(Shade(0.45f), 3.5f));
        }
    }

    // Each wall cell is a post, with a bridge to every wall beside it.
    SKPath WallOutline()
    {
        using var region = new SKRegion();
        foreach (var node in map.flattenedNodeArray.Where(IsWall))
        {
            var post = SKRectI.Round(Around(node, HalfWall, HalfWall));
            // Left and up need no look, as those cells build the bridge from their side.
            var (right, below) = (node.Beside(MoveDirection.Right), node.Beside(MoveDirection.Down));
            // With walls to the right and below but none diagonally between, two separate bridges
            // keep the corner open, where one box grown both ways would fill it. In a two by two
            // block each call covers the whole square, so no hole is left.
            bool block = IsWall(right) && IsWall(below) && IsWall(right!.Beside(MoveDirection.Down));
            Cover(post, IsWall(right), block);
            Cover(post, block, IsWall(below));
        }
        return region.GetBoundaryPath();

        void Cover(SKRectI post, bool toRight, bool toBelow)
        {
            post.Right += toRight ? Cell : 0;
            post.Bottom += toBelow ? Cell : 0;
            region.Op(post, SKRegionOperation.Union);
        }
    }

    void DrawLowered(SKPath path, float drop, SKPaint with)
    {
        canvas.Save();
        // The top ends up 6.5 above the cell's centre and the foot 6.5 below.
        canvas.Translate(0, drop - WallHeight / 2f);
        canvas.DrawPath(path, with);
        canvas.Restore();
    }

    /// <summary>
    /// On a board 3 high, the row y = 0 is centred at 250, the lowest in the picture.
    /// </summary>
    SKPoint Centre(MazeNode node) => new((node.x + 0.5f) * Cell, (map.height - node.y - 0.5f) * Cell);

    SKRect Around(MazeNode node, float halfWidth, float halfHeight) =>
        SKRect.Inflate(SKRect.Create(Centre(node), SKSize.Empty), halfWidth, halfHeight);

    Color Shade(float depth) => Color.Lerp(map.wallColor, Theme.Panel.WithAlpha(1), depth);

    Color Tint(float light) => Color.Lerp(map.wallColor, Color.White, light);

    SKPaint Fill(Color color)
    {
        (paint.Style, paint.Color) = (SKPaintStyle.Fill, color.ToSkia());
        return paint;
    }

    SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }
}
