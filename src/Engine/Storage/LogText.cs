using System.Globalization;
using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>
/// What a log line may hold of a text: links, replies and file names come from outside, and none of them may end the
/// line, start another, steer a terminal or fill the disk.
/// </summary>
public static class LogText
{
    /// <summary>In characters, with room for a trace of some depth.</summary>
    public const int Longest = 16 * 1024;

    /// <summary>The text on one line, its controls written out as escapes and its end cut past the longest.</summary>
    public static string OneLine(string text)
    {
        if (text.Length <= Longest && !text.Any(NeedsEscape))
            return text;
        var line = new StringBuilder(Math.Min(text.Length, Longest) + 32);
        int taken = 0;
        for (; taken < text.Length && line.Length < Longest; taken++)
        {
            char next = text[taken];
            if (char.IsHighSurrogate(next) && line.Length == Longest - 1)
                break;
            if (!NeedsEscape(next))
                line.Append(next);
            else
                line.Append(
                    next switch
                    {
                        '\n' => @"\n",
                        '\r' => @"\r",
                        '\t' => @"\t",
                        _ => $@"\u{(int)next:x4}",
                    }
                );
        }
        if (taken < text.Length)
            line.Append(CultureInfo.InvariantCulture, $"… ({text.Length - taken} more characters)");
        return line.ToString();
    }

    // Beside the controls, the separators that some readers break lines at and the marks that turn text around.
    static bool NeedsEscape(char c) =>
        char.IsControl(c)
        || c is '\u2028' or '\u2029' or (>= '\u202a' and <= '\u202e') or (>= '\u2066' and <= '\u2069');
}
