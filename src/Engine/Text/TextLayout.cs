using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>A text broken into lines. Places are measured from the left of a line and the top of the text, y down.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.25f;

    public TextLayout(List<Symbol> symbols, TextStyle style, float scale, float maxWidth)
    {
        Scale = scale;
        var clusters = Shaping.Set(symbols, style.Weight);
        var line = new List<PlacedCluster>(clusters.Count);
        float x = 0;
        int breakAt = 0;
        for (int next = 0; next < clusters.Count; next++)
        {
            var cluster = clusters[next];
            var rune = cluster.Symbol.Rune;
            bool isBlank = Rune.IsWhiteSpace(rune);
            float width = cluster.Advance * scale;
            if (x + width > maxWidth + 0.01f && !isBlank && line.Count > 0)
                EndLine(breakAt > 0 ? breakAt : line.Count, cluster.Symbol.Index, next);

            line.Add(new PlacedCluster(cluster, x, width));
            x += width;
            if (rune.Value == '\n')
                EndLine(line.Count, cluster.End, next + 1);
            else if (isBlank || IsIdeograph(rune))
                breakAt = line.Count;
        }
        EndLine(line.Count, int.MaxValue, clusters.Count);

        // A line that ends where the text does takes the list whole, and the next is made as large as what is left.
        void EndLine(int count, int nextIndex, int taken)
        {
            List<PlacedCluster> placed;
            if (count < line.Count)
            {
                placed = line.GetRange(0, count);
                line.RemoveRange(0, count);
            }
            else
                (placed, line) = (line, new List<PlacedCluster>(clusters.Count - taken));
            InReadingOrder(placed);
            float size = style.Size;
            if (count > 0)
            {
                size = 0;
                foreach (var each in placed)
                    size = Math.Max(size, each.Symbol.Size);
            }
            size *= scale;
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
            for (int i = 0; i < line.Count; i++)
                line[i] = line[i] with { X = line[i].X - carried };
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
    static void InReadingOrder(List<PlacedCluster> line)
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
