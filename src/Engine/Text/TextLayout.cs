using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>A text broken into lines. Places are measured from the left of a line and the top of the text, y down.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.25f;

    public TextLayout(List<Symbol> symbols, TextStyle style, float scale, float maxWidth)
    {
        Scale = scale;
        var line = new List<PlacedCluster>();
        float x = 0;
        int breakAt = 0;
        foreach (var cluster in Shaping.Set(symbols, style.Weight))
        {
            var rune = cluster.Symbol.Rune;
            bool isBlank = Rune.IsWhiteSpace(rune);
            float width = cluster.Advance * scale;
            if (x + width > maxWidth + 0.01f && !isBlank && line.Count > 0)
                EndLine(breakAt > 0 ? breakAt : line.Count, cluster.Symbol.Index);

            line.Add(new PlacedCluster(cluster, x, width));
            x += width;
            if (rune.Value == '\n')
                EndLine(line.Count, cluster.End);
            else if (isBlank || IsIdeograph(rune))
                breakAt = line.Count;
        }
        EndLine(line.Count, int.MaxValue);

        void EndLine(int count, int nextIndex)
        {
            var placed = InReadingOrder(line[..count]);
            line.RemoveRange(0, count);
            float size = scale * (count == 0 ? style.Size : placed.Max(each => each.Symbol.Size));
            float width = 0;
            foreach (var each in placed)
                width = Rune.IsWhiteSpace(each.Symbol.Rune) ? width : Math.Max(width, each.Right);
            Lines.Add(
                new TextLine(
                    placed,
                    Size.Y,
                    size * LineHeight,
                    size,
                    width,
                    line.Count > 0 ? line[0].Symbol.Index : nextIndex
                )
            );
            Size = new Vector2(Math.Max(Size.X, width), Size.Y + size * LineHeight);

            float carried = line.Count > 0 ? line[0].X : x;
            line = line.ConvertAll(each => each with { X = each.X - carried });
            x -= carried;
            breakAt = 0;
        }
    }

    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>How far the text was shrunk to fit.</summary>
    public float Scale { get; }

    /// <summary>The lines in groups that each fit the height.</summary>
    public List<List<TextLine>> Pages(float height)
    {
        List<List<TextLine>> pages = [];
        foreach (var line in Lines)
        {
            if (pages.Count == 0 || line.Bottom - pages[^1][0].Top > height + 0.01f)
                pages.Add([]);
            pages[^1].Add(line);
        }
        return pages;
    }

    /// <summary>The nearest place at which no cluster is split, searching forward or back from a place in the text.</summary>
    public int Edge(int index, bool forward)
    {
        foreach (var line in Lines)
        foreach (var placed in line.Clusters)
            if (placed.Symbol.Index < index && index < placed.End)
                return forward ? placed.End : placed.Symbol.Index;
        return index;
    }

    /// <summary>
    /// Places a line's clusters from the left, in the order of the text except that each stretch of right-to-left ones
    /// is turned round. The blanks at the end of a line stay at its end.
    /// </summary>
    static List<PlacedCluster> InReadingOrder(List<PlacedCluster> line)
    {
        int ending = line.Count;
        while (ending > 0 && Rune.IsWhiteSpace(line[ending - 1].Symbol.Rune))
            ending--;
        float x = 0;
        for (int start = 0; start < line.Count; )
        {
            bool reversed = Reversed(start);
            int end = start + 1;
            while (end < line.Count && Reversed(end) == reversed)
                end++;
            float stretch = 0;
            for (int i = start; i < end; i++)
                stretch += line[i].Width;
            float pen = reversed ? x + stretch : x;
            for (int i = start; i < end; i++)
            {
                pen -= reversed ? line[i].Width : 0;
                line[i] = line[i] with { X = pen };
                pen += reversed ? 0 : line[i].Width;
            }
            x += stretch;
            start = end;
        }
        return line;

        bool Reversed(int i) => i < ending && line[i].Cluster.RightToLeft;
    }

    // Chinese and Japanese have no blanks and may break after any character.
    static bool IsIdeograph(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF;
}

/// <param name="End">The index in the source text at which the next line begins.</param>
sealed record TextLine(
    List<PlacedCluster> Clusters,
    float Top,
    float Height,
    float FontSize,
    float Width,
    int End
)
{
    public float Bottom => Top + Height;

    // Puts capitals in the middle of the line.
    public float Baseline => Top + Height / 2 + FontSize * 0.35f;
}

readonly record struct PlacedCluster(Cluster Cluster, float X, float Width)
{
    public Symbol Symbol => Cluster.Symbol;
    public int End => Cluster.End;
    public float Right => X + Width;

    /// <summary>Where the text before it ends, which is its right side when it reads right to left.</summary>
    public float Leading => Cluster.RightToLeft ? Right : X;
    public float Trailing => Cluster.RightToLeft ? X : Right;
}
