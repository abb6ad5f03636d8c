using System.Globalization;
using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>One character or inline picture of a text.</summary>
/// <param name="Index">Where it stands in the source text.</param>
/// <param name="Color">Null for the label's own colour.</param>
readonly record struct Symbol(int Index, Rune Rune, float Size, Color? Color, Sprite? Sprite = null);

/// <summary>Reads color, size and sprite tags. An unclosed tag lasts to the end; an unknown one is shown as it stands.</summary>
public static class RichText
{
    /// <summary>The folder of content/art in which sprite tags find their pictures.</summary>
    const string SpriteFolder = "inline";

    static readonly Rune Placeholder = new('\uFFFC');

    /// <summary>Makes a player's or a server's text show as it stands inside a text with tags.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    internal static List<Symbol> Read(string text, float size, bool readTags)
    {
        var symbols = new List<Symbol>(text.Length);
        var sizes = new Stack<float>([size]);
        var colors = new Stack<Color?>([null]);
        for (int index = 0; index < text.Length; )
        {
            if (
                readTags
                && text[index] == '<'
                && text.IndexOf('>', index) is var end and > 0
                && TryApply(text[(index + 1)..end], index)
            )
            {
                index = end + 1;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                symbols.Add(new Symbol(index, rune, sizes.Peek(), colors.Peek()));
            index += length;
        }
        return symbols;

        bool TryApply(string tag, int index)
        {
            switch (tag.Replace("\"", "").Split('='))
            {
                case ["color", var value] when TryReadColor(value, out var color):
                    colors.Push(color);
                    return true;
                case ["size", var value]
                    when float.TryParse(value, CultureInfo.InvariantCulture, out float points) && points > 0:
                    sizes.Push(points);
                    return true;
                case ["sprite name", var name] when FindSprite(name) is { } sprite:
                    symbols.Add(new Symbol(index, Placeholder, sizes.Peek(), null, sprite));
                    return true;
                case ["lt"]:
                    symbols.Add(new Symbol(index, new Rune('<'), sizes.Peek(), colors.Peek()));
                    return true;
                case ["/color"]:
                    return Close(colors);
                case ["/size"]:
                    return Close(sizes);
                default:
                    return false;
            }
        }
    }

    static bool Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
            open.Pop();
        return true;
    }

    static bool TryReadColor(string value, out Color color) =>
        Color.TryHex(
            value switch
            {
                "red" => "#ff5470",
                "green" => "#5fd68a",
                "yellow" => "#ffcf5c",
                "white" => "#ffffff",
                _ => value,
            },
            out color
        );

    static Sprite? FindSprite(string name) =>
        File.Exists(Path.Combine(Content.Folder, "art", SpriteFolder, name + ".svg"))
            ? Art($"{SpriteFolder}/{name}")
            : null;
}
