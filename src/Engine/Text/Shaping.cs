using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace ZestyRoamer.Engine;

/// <summary>Turns a text's characters into clusters: runs of one font, size, colour and direction, each shaped whole.</summary>
static class Shaping
{
    const float SpriteWidth = 1.3f;

    // Below these, no character joins the one before it, and none reads right to left.
    const int FirstJoining = 0x300;
    const int FirstRightToLeft = 0x590;

    // Lent to each call on the thread, so that setting a changed label makes little garbage.
    [ThreadStatic]
    static (List<Cluster> Clusters, List<Font> Fonts, List<bool> RightToLeft, char[] Text)? lent;

    /// <summary>The clusters, in a list that the next call on this thread will reuse.</summary>
    public static List<Cluster> Set(List<Symbol> symbols, Weight weight)
    {
        var (clusters, fonts, rightToLeft, text) = lent ??= ([], [], [], new char[64]);
        (clusters, fonts, rightToLeft) = (Cleared(clusters), Cleared(fonts), Cleared(rightToLeft));
        // Latin text, the most of it, needs neither.
        bool joins = symbols.Exists(each => each.Rune.Value >= FirstJoining);
        var starts = joins ? CharacterStarts(symbols) : null;
        var directions = symbols.Exists(each => each.Rune.Value >= FirstRightToLeft)
            ? Directions(symbols)
            : null;
        for (int i = 0; i < symbols.Count; i++)
        {
            // An accent, a skin tone or a joined emoji stays in its base's font and direction.
            bool own = starts == null || starts[i] || i == 0;
            fonts.Add(own ? Fonts.For(symbols[i].Rune, weight) : fonts[i - 1]);
            rightToLeft.Add(own ? directions?[i] == true : rightToLeft[i - 1]);
        }

        for (int start = 0; start < symbols.Count; )
        {
            var first = symbols[start];
            if (!IsLetter(first))
            {
                float width = first.Sprite != null ? first.Size * SpriteWidth : 0;
                clusters.Add(new Cluster(first, EndOf(start, 1), null, 0, width, false));
                start++;
                continue;
            }
            int end = start + 1;
            while (
                end < symbols.Count
                && IsLetter(symbols[end])
                && fonts[end] == fonts[start]
                && rightToLeft[end] == rightToLeft[start]
                && symbols[end].Size == first.Size
                && symbols[end].Color == first.Color
            )
                end++;
            if (text.Length < 2 * (end - start))
                lent = (clusters, fonts, rightToLeft, text = new char[4 * (end - start)]);
            int length = 0;
            for (int i = start; i < end; i++)
                length += symbols[i].Rune.EncodeToUtf16(text.AsSpan(length));
            var run = fonts[start].Shape(text.AsSpan(0, length), rightToLeft[start]);
            for (int i = 0; i < run.Clusters.Length; i++)
            {
                var piece = run.Clusters[i];
                clusters.Add(
                    new Cluster(
                        symbols[start + piece.First],
                        EndOf(start + piece.First, piece.Length),
                        run,
                        i,
                        piece.Advance * first.Size,
                        rightToLeft[start]
                    )
                );
            }
            start = end;
        }
        return clusters;

        int EndOf(int first, int count) =>
            first + count < symbols.Count
                ? symbols[first + count].Index
                : symbols[^1].Index + symbols[^1].Rune.Utf16SequenceLength;
    }

    static void Append(StringBuilder text, Rune rune)
    {
        Span<char> units = stackalloc char[2];
        text.Append(units[..rune.EncodeToUtf16(units)]);
    }

    static List<T> Cleared<T>(List<T> list)
    {
        list.Clear();
        return list;
    }

    static bool IsLetter(Symbol symbol) => symbol.Sprite == null && symbol.Rune.Value != '\n';

    /// <summary>Which symbols begin a character as the reader sees it.</summary>
    static bool[] CharacterStarts(List<Symbol> symbols)
    {
        var text = new StringBuilder(symbols.Count);
        var owner = new List<int>(symbols.Count);
        for (int i = 0; i < symbols.Count; i++)
        {
            var rune = symbols[i].Sprite != null ? new Rune('\uFFFC') : symbols[i].Rune;
            for (int unit = 0; unit < rune.Utf16SequenceLength; unit++)
                owner.Add(i);
            Append(text, rune);
        }
        var starts = new bool[symbols.Count];
        var all = text.ToString();
        for (int at = 0; at < all.Length; at += StringInfo.GetNextTextElementLength(all, at))
            starts[owner[at]] = true;
        return starts;
    }

    /// <summary>
    /// Which symbols read right to left, in a line that reads left to right. Blanks and signs take the direction of the
    /// words on both sides when these agree, else the line's; digits always read left to right.
    /// </summary>
    static bool[] Directions(List<Symbol> symbols)
    {
        var strong = symbols.ConvertAll(StrongDirection);
        var result = new bool[symbols.Count];
        var before = Direction.LeftToRight;
        for (int i = 0; i < symbols.Count; i++)
        {
            if (strong[i] != Direction.Invalid)
                before = strong[i];
            result[i] = before == Direction.RightToLeft;
        }
        var after = Direction.LeftToRight;
        for (int i = symbols.Count - 1; i >= 0; i--)
        {
            if (strong[i] != Direction.Invalid)
                after = strong[i];
            result[i] &= after == Direction.RightToLeft;
        }
        return result;
    }

    static Direction StrongDirection(Symbol symbol)
    {
        if (symbol.Sprite != null)
            return Direction.Invalid;
        if (symbol.Rune.Value == '\n' || Rune.IsDigit(symbol.Rune))
            return Direction.LeftToRight;
        var script = UnicodeFunctions.Default.GetScript(symbol.Rune.Value);
        return script == Script.Common || script == Script.Inherited || script == Script.Unknown
            ? Direction.Invalid
            : script.HorizontalDirection;
    }
}

/// <summary>A piece of text that is placed whole: a shaped cluster, an inline picture or a line break.</summary>
/// <param name="Symbol">Its first character, which gives its size, colour and picture.</param>
/// <param name="End">Where in the source text the next piece begins.</param>
/// <param name="Run">The run that it was shaped in, and its place there; null for a picture or a line break.</param>
/// <param name="Advance">Its width at its size, before any shrinking.</param>
readonly record struct Cluster(
    Symbol Symbol,
    int End,
    ShapedRun? Run,
    int Piece,
    float Advance,
    bool RightToLeft
)
{
    public Font? Font => Run?.Font;
    public ReadOnlySpan<ShapedGlyph> Glyphs => Run == null ? [] : Run.GlyphsOf(Piece);
}
