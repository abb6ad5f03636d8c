using HarfBuzzSharp;

namespace ZestyRoamer.Engine;

/// <summary>A run of text set in one font at size 1: its clusters in the order of the text, and their glyphs.</summary>
sealed class ShapedRun(Font font, ShapedCluster[] clusters, ShapedGlyph[] glyphs)
{
    public Font Font => font;
    public ShapedCluster[] Clusters => clusters;

    public ReadOnlySpan<ShapedGlyph> GlyphsOf(int cluster) =>
        glyphs.AsSpan(clusters[cluster].FirstGlyph, clusters[cluster].GlyphCount);

    /// <param name="runes">How many characters the run has: each glyph's cluster is the place of its first one.</param>
    /// <param name="scale">From the font's units to size 1.</param>
    public static ShapedRun From(
        Font font,
        ReadOnlySpan<GlyphInfo> infos,
        ReadOnlySpan<GlyphPosition> positions,
        int runes,
        float scale
    )
    {
        int count = 0;
        for (int i = 0; i < infos.Length; i++)
            count += i == 0 || infos[i].Cluster != infos[i - 1].Cluster ? 1 : 0;
        var clusters = new ShapedCluster[count];
        var glyphs = new ShapedGlyph[infos.Length];
        for (int start = 0, made = 0; start < infos.Length; made++)
        {
            int pen = 0;
            int end = start;
            for (; end < infos.Length && infos[end].Cluster == infos[start].Cluster; end++)
            {
                var at = positions[end];
                glyphs[end] = new ShapedGlyph(
                    (ushort)infos[end].Codepoint,
                    (pen + at.XOffset) * scale,
                    -at.YOffset * scale
                );
                pen += at.XAdvance;
            }
            clusters[made] = new ShapedCluster((int)infos[start].Cluster, 0, pen * scale, start, end - start);
            start = end;
        }
        // Right-to-left text comes out last character first.
        Array.Sort(clusters, (a, b) => a.First.CompareTo(b.First));
        for (int i = 0; i < clusters.Length; i++)
            clusters[i] = clusters[i] with
            {
                Length = (i + 1 < clusters.Length ? clusters[i + 1].First : runes) - clusters[i].First,
            };
        return new ShapedRun(font, clusters, glyphs);
    }
}

/// <summary>What the caret and a line break never split: a letter, a ligature, an emoji sequence, a letter and its accents.</summary>
/// <param name="First">The place of its first character in the run.</param>
/// <param name="Length">How many characters of the run it stands for.</param>
/// <param name="Advance">Its width at size 1, kerning included.</param>
readonly record struct ShapedCluster(int First, int Length, float Advance, int FirstGlyph, int GlyphCount);

/// <param name="X">From the left of its cluster, at size 1.</param>
/// <param name="Y">From the baseline, down, at size 1.</param>
readonly record struct ShapedGlyph(ushort Id, float X, float Y);
