using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Lines of shaped text made ready to draw: one blob per colour, and the inline pictures.</summary>
sealed class TextMesh : IDisposable
{
    readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];
    readonly List<(Sprite Sprite, SKRect Frame)> pictures = [];

    /// <summary>Sets the lines within a box of that size whose top left corner is the origin.</summary>
    public TextMesh(List<TextLine> lines, float scale, Vector2 box, Vector2 align)
    {
        float top = (box.Y - (lines[^1].Bottom - lines[0].Top)) * (1 - align.Y) - lines[0].Top;
        var all = lines
            .SelectMany(line =>
                line.Clusters.Select(placed =>
                    (
                        placed.Cluster,
                        placed.Width,
                        At: new SKPoint((box.X - line.Width) * align.X + placed.X, top + line.Baseline)
                    )
                )
            )
            .Where(each => each.Width > 0)
            .ToLookup(each => each.Cluster.Symbol.Sprite == null);

        foreach (var (cluster, width, at) in all[false])
            pictures.Add(
                (
                    cluster.Symbol.Sprite!,
                    SKRect.Create(at.X, at.Y - cluster.Symbol.Size * scale * 0.35f - width / 2, width, width)
                )
            );

        using var builder = new SKTextBlobBuilder();
        foreach (var sameColor in all[true].GroupBy(each => each.Cluster.Symbol.Color))
        {
            foreach (var run in sameColor.GroupBy(each => (each.Cluster.Font, each.Cluster.Symbol.Size)))
            {
                float size = run.Key.Size * scale;
                using var font = run.Key.Font!.AtSize(size);
                var ids = new List<ushort>();
                var places = new List<SKPoint>();
                foreach (var (cluster, _, at) in run)
                foreach (var glyph in cluster.Glyphs)
                {
                    ids.Add(glyph.Id);
                    places.Add(new SKPoint(at.X + glyph.X * size, at.Y + glyph.Y * size));
                }
                builder.AddPositionedRun([.. ids], font, [.. places]);
            }
            blobs.Add((builder.Build()!, sameColor.Key));
        }
    }

    public void Draw(Painter painter, SKPoint corner, Color color)
    {
        foreach (var (blob, own) in blobs)
            painter.Canvas.DrawText(
                blob,
                corner.X,
                corner.Y,
                painter.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color)
            );
        foreach (var (sprite, frame) in pictures)
            painter.DrawSprite(
                sprite,
                SKRect.Create(frame.Location + corner, frame.Size),
                Color.White.WithAlpha(color.A)
            );
    }

    public void DrawOutline(Painter painter, SKPoint corner, Color color, float width)
    {
        foreach (var (blob, _) in blobs)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Stroke(color, 2 * width));
    }

    public void Dispose() => blobs.ForEach(each => each.Blob.Dispose());
}
