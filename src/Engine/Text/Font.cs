using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ZestyRoamer.Engine;

/// <summary>One font file, shared by all games of the process, with the runs of text that it has set.</summary>
public sealed class Font
{
    // Text that changes all the time (a countdown, a score) would otherwise keep every string it ever showed. All the
    // screens of the benchmark together set about 640 runs in the font that sets the most.
    const int KeptRuns = 1024;

    static readonly ConcurrentDictionary<string, Font?> opened = new();

    readonly SKTypeface typeface;

    // Built on first use: the fallback is mostly asked only whether it has a character.
    readonly Lazy<(HarfBuzzSharp.Font Shaper, float UnitsPerEm)> shaping;
    readonly ConcurrentDictionary<Rune, bool> covered = new();
    readonly ConcurrentDictionary<string, ShapedRun>[] runs = [new(), new()];

    Font(SKTypeface typeface)
    {
        this.typeface = typeface;
        shaping = new(() =>
        {
            using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            var shaper = new HarfBuzzSharp.Font(face);
            shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            return (shaper, face.UnitsPerEm);
        });
    }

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

    internal bool Has(Rune rune) =>
        covered.GetOrAdd(
            rune,
            static (rune, typeface) =>
            {
                using var font = new SKFont(typeface);
                return font.ContainsGlyph(rune.Value);
            },
            typeface
        );

    /// <summary>The text's glyphs at size 1, with kerning and ligatures; set once, then kept.</summary>
    internal ShapedRun Shape(ReadOnlySpan<char> text, bool rightToLeft)
    {
        var kept = runs[rightToLeft ? 1 : 0];
        if (kept.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var known))
            return known;
        if (kept.Count >= KeptRuns)
            kept.Clear();
        var key = text.ToString();
        return kept.GetOrAdd(key, Set(key, rightToLeft));
    }

    ShapedRun Set(string text, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer { ContentType = ContentType.Unicode };
        int runes = 0;
        foreach (var rune in text.EnumerateRunes())
            buffer.Add((uint)rune.Value, (uint)runes++);
        buffer.GuessSegmentProperties();
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        var (shaper, unitsPerEm) = shaping.Value;
        shaper.Shape(buffer);
        return ShapedRun.From(
            this,
            buffer.GetGlyphInfoSpan(),
            buffer.GetGlyphPositionSpan(),
            runes,
            1 / unitsPerEm
        );
    }
}
