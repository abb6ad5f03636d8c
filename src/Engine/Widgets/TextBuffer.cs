using System.Globalization;

namespace ZestyRoamer.Engine;

/// <summary>A text being edited: its caret, and the selection between the caret and a mark.</summary>
sealed class TextBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int Mark { get; private set; }
    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public string Selected => Text[Start..End];

    // A step is a whole character as the reader sees it, never half of a surrogate pair.
    public int Before => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(index => index < Caret);
    public int After => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Mark = select ? Mark : Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>Puts as much of <paramref name="text"/> as the limit allows in place of the selection.</summary>
    public void Replace(string text, int limit = int.MaxValue)
    {
        int room = Math.Max(0, limit - (Text.Length - Selected.Length));
        if (text.Length > room)
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];
        Text = Text[..Start] + text + Text[End..];
        MoveTo(Start + text.Length, select: false);
    }
}
