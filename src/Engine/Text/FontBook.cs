using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace ZestyRoamer.Engine;

public enum Weight
{
    Bold,
    ExtraBold,
    Black,
}

/// <summary>The game's font in its weights, and the fonts asked for the characters that it lacks.</summary>
public sealed class FontBook(string folder)
{
    readonly Font?[] weights = new Font?[3];

    public IReadOnlyList<Font> Fallbacks
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = [];

    /// <summary>Changes whenever text must be set anew.</summary>
    internal int Version { get; private set; }

    /// <summary>The font file of that name; null when it is missing or broken.</summary>
    public Font? Load(string name) => Font.Open(Path.Combine(folder, name + ".ttf"));

    internal Glyph Find(Rune rune, Weight weight)
    {
        var main = weights[(int)weight] ??=
            Load($"Nunito-{weight}")
            ?? throw new ContentException($"fonts/Nunito-{weight}.ttf", "", "the font is missing");
        var glyph = main.Find(rune);
        for (int i = 0; glyph.Id == 0 && i < Fallbacks.Count; i++)
            if (Fallbacks[i].Find(rune) is { Id: not 0 } substitute)
                return substitute;
        return glyph;
    }
}

/// <summary>One font file, shared by all games of the process.</summary>
public sealed class Font
{
    const float MeasuringSize = 100;

    static readonly ConcurrentDictionary<string, Font?> opened = new();

    readonly SKTypeface typeface;
    readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();

    Font(SKTypeface typeface) => this.typeface = typeface;

    internal static Font? Open(string path) =>
        opened.GetOrAdd(path, _ => SKTypeface.FromFile(path) is { } typeface ? new Font(typeface) : null);

    // Unhinted, so that text keeps its shape and width at every scale.
    internal SKFont AtSize(float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            BaselineSnap = false,
        };

    internal Glyph Find(Rune rune) => glyphs.GetOrAdd(rune, static (rune, font) => font.Measure(rune), this);

    Glyph Measure(Rune rune)
    {
        using var font = AtSize(MeasuringSize);
        ushort id = font.GetGlyph(rune.Value);
        return new Glyph(this, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <param name="Advance">The width at size 1.</param>
readonly record struct Glyph(Font Font, ushort Id, float Advance);
