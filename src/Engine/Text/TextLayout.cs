using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>A text broken into lines. Places are measured from the left of a line and the top of the text, y down.</summary>
sealed class TextLayout
{
    const float LineHeight = 1.25f;
    const float SpriteWidth = 1.3f;

    public TextLayout(List<Symbol> symbols, TextStyle style, float scale, float maxWidth)
    {
        Scale = scale;
        var line = new List<PlacedSymbol>();
        float x = 0;
        int breakAt = 0;
        foreach (var symbol in symbols)
        {
            var glyph = Fonts.Find(symbol.Rune, style.Weight);
            bool isBlank = Rune.IsWhiteSpace(symbol.Rune);
            float width =
                symbol.Size
                * scale
                * (
                    symbol.Rune.Value == '\n' ? 0
                    : symbol.Sprite != null ? SpriteWidth
                    : glyph.Advance
                );
            if (x + width > maxWidth + 0.01f && !isBlank && line.Count > 0)
                EndLine(breakAt > 0 ? breakAt : line.Count, symbol.Index);

            line.Add(new PlacedSymbol(symbol, glyph, x, width));
            x += width;
            if (symbol.Rune.Value == '\n')
                EndLine(line.Count, symbol.Index + 1);
            else if (isBlank || IsIdeograph(symbol.Rune))
                breakAt = line.Count;
        }
        EndLine(line.Count, int.MaxValue);

        void EndLine(int count, int nextIndex)
        {
            var placed = line[..count];
            line.RemoveRange(0, count);
            float size = scale * (count == 0 ? style.Size : placed.Max(each => each.Symbol.Size));
            float width = placed.FindLast(each => !Rune.IsWhiteSpace(each.Symbol.Rune)).Right;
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

    // Chinese and Japanese have no blanks and may break after any character.
    static bool IsIdeograph(Rune rune) => rune.Value is >= 0x2E80 and <= 0x9FFF;
}

/// <param name="End">The index in the source text at which the next line begins.</param>
sealed record TextLine(
    List<PlacedSymbol> Symbols,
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

readonly record struct PlacedSymbol(Symbol Symbol, Glyph Glyph, float X, float Width)
{
    public float Right => X + Width;
}
