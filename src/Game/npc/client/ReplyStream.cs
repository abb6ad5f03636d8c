using System.Text;

namespace TapirFramework.NPC;

/// <summary>Makes partial replies of server-sent lines, wherever the network has cut them.</summary>
sealed class ReplyStream
{
    const string DataPrefix = "data:";
    const string EndMarker = "[DONE]";

    // Kept as bytes, because a cut may fall inside a character.
    readonly List<byte> line = [];

    public List<CreateChatCompletionResponse> Partials { get; } = [];
    public ApiError? Error { get; private set; }

    /// <summary>The end marker or an error has been read.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Whether the piece completed a line that carries something.</summary>
    public bool Append(byte[] piece)
    {
        int before = Partials.Count;
        foreach (byte next in piece.TakeWhile(_ => !IsOver))
        {
            line.Add(next);
            if (next != '\n')
                continue;
            ReadLine(Encoding.UTF8.GetString([.. line]));
            line.Clear();
        }
        return IsOver || Partials.Count > before;
    }

    void ReadLine(string text)
    {
        if (!text.StartsWith(DataPrefix, StringComparison.Ordinal))
            return;
        string data = text[DataPrefix.Length..].Trim();
        if (data == EndMarker)
        {
            IsOver = true;
            return;
        }
        var partial = ChatJson.ReadResponse(data);
        if (partial.Error == null)
            Partials.Add(partial);
        else
            (Error, IsOver) = (partial.Error, true);
    }
}
