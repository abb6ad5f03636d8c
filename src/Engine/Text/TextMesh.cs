using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Lines of shaped text made ready to draw: one blob per colour, and the inline pictures.</summary>
sealed class TextMesh : IDisposable
{
    // Lent to each mesh made on the thread: a label is set anew in every frame in which its text changes.
    [ThreadStatic]
    static List<RunKey>? lentKeys;

    readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];
    readonly List<(Sprite Sprite, SKRect Frame)> pictures = [];

    /// <summary>Sets the lines within a box of that size whose top left corner is the origin.</summary>
    public TextMesh(List<TextLine> lines, float scale, Vector2 box, Vector2 align)
    {
        float top = (box.Y - (lines[^1].Bottom - lines[0].Top)) * (1 - align.Y) - lines[0].Top;
        var keys = lentKeys ??= [];
        keys.Clear();
        foreach (var line in lines)
        foreach (var placed in line.Clusters)
        {
            if (placed.Width <= 0)
                continue;
            var (symbol, width, at) = (placed.Symbol, placed.Width, At(line, placed));
            if (symbol.Sprite != null)
                pictures.Add(
                    (
                        symbol.Sprite,
                        SKRect.Create(at.X, at.Y - symbol.Size * scale * 0.35f - width / 2, width, width)
                    )
                );
            else if (!keys.Contains(RunKey.Of(placed)))
                keys.Add(RunKey.Of(placed));
        }

        // A blob for each colour in the order in which they first appear, and in it a run for each font and size.
        using var builder = new SKTextBlobBuilder();
        for (int i = 0; i < keys.Count; i++)
        {
            var color = keys[i].Color;
            if (!IsFirstOfItsColor(keys, i))
                continue;
            foreach (var key in keys)
                if (key.Color == color)
                    AddRun(key);
            blobs.Add((builder.Build()!, color));
        }

        void AddRun(RunKey key)
        {
            int count = 0;
            foreach (var line in lines)
            foreach (var placed in line.Clusters)
                count += key.Holds(placed) ? placed.Cluster.Glyphs.Length : 0;
            float size = key.Size * scale;
            using var font = key.Font.AtSize(size);
            var run = builder.AllocateRawPositionedRun(font, count);
            var ids = run.Glyphs;
            var places = run.Positions;
            int next = 0;
            foreach (var line in lines)
            foreach (var placed in line.Clusters)
            {
                if (!key.Holds(placed))
                    continue;
                var at = At(line, placed);
                foreach (var glyph in placed.Cluster.Glyphs)
                {
                    ids[next] = glyph.Id;
                    places[next++] = new SKPoint(at.X + glyph.X * size, at.Y + glyph.Y * size);
                }
            }
        }

        SKPoint At(TextLine line, PlacedCluster placed) =>
            new((box.X - line.Width) * align.X + placed.X, top + line.Baseline);
    }

    static bool IsFirstOfItsColor(List<RunKey> keys, int index)
    {
        for (int i = 0; i < index; i++)
            if (keys[i].Color == keys[index].Color)
                return false;
        return true;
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

/// <summary>What the glyphs of one run of a blob share.</summary>
readonly record struct RunKey(Color? Color, Font Font, float Size)
{
    public static RunKey Of(PlacedCluster placed) =>
        new(placed.Symbol.Color, placed.Cluster.Font!, placed.Symbol.Size);

    public bool Holds(PlacedCluster placed) =>
        placed.Width > 0 && placed.Symbol.Sprite == null && Of(placed) == this;
}
