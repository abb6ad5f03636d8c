using System.Text;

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

    /// <summary>The first font that has the character: the weight's own, else a fallback, else the weight's own blank box.</summary>
    internal Font For(Rune rune, Weight weight)
    {
        var main = weights[(int)weight] ??=
            Load($"Nunito-{weight}")
            ?? throw new ContentException($"fonts/Nunito-{weight}.ttf", "", "the font is missing");
        if (main.Has(rune))
            return main;
        foreach (var fallback in Fallbacks)
            if (fallback.Has(rune))
                return fallback;
        return main;
    }
}
