using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZestyRoamer.LocalServices;

/// <summary>As much of a chat-completion request as the script has a use for, and the bounds of what it takes.</summary>
sealed record ChatRequest(
    string Model,
    List<ChatRequest.Message?> Messages,
    bool Stream = false,
    ChatRequest.Options? StreamOptions = null,
    int N = 1,
    List<ChatRequest.Tool?>? Tools = null,
    JsonElement? ToolChoice = null
)
{
    /// <summary>Room for a long conversation, and for more than a whole request of the game's.</summary>
    public const int MostBytes = 256 << 10;
    public const int MostMessages = 64;
    public const int MostLetters = 32 << 10;
    public const int MostChoices = 8;
    public const int MostTools = 32;

    public string Instruction => Messages.Find(message => message?.Role == "system")?.Text ?? "";

    public string Input =>
        Messages.FindLast(message => message?.Role == "user")?.Text
        ?? throw new Refusal("There is no user message to answer.");

    /// <summary>The last word is a function's result, which wants a reply in words.</summary>
    public bool FollowsCall => Messages is [.., { Role: "tool" }];

    public bool IncludesUsage => StreamOptions?.IncludeUsage == true;

    public bool MayCall(string function) =>
        ToolChoice?.ToString() != "none" && Tools?.Exists(tool => tool?.Function.Name == function) == true;

    /// <summary>Refuses what would cost more than a conversation should.</summary>
    public void Check()
    {
        if (Messages.Count is 0 or > MostMessages)
            throw new Refusal($"A request holds 1 to {MostMessages} messages.") { Reason = "invalid_value" };
        if (Messages.Sum(message => message?.Text.Length ?? 0) > MostLetters)
            throw new Refusal($"The messages hold more than {MostLetters} letters.")
            {
                Reason = "context_length_exceeded",
            };
        if (N is < 1 or > MostChoices)
            throw new Refusal($"n is from 1 to {MostChoices}.") { Reason = "invalid_value" };
        if (Tools?.Count > MostTools)
            throw new Refusal($"A request declares at most {MostTools} tools.") { Reason = "invalid_value" };
        if (StreamOptions != null && !Stream)
            throw new Refusal("stream_options is only for a streamed reply.") { Reason = "invalid_value" };
    }

    /// <param name="Content">Text, or a list of parts of which only text ones are understood.</param>
    public sealed record Message(string Role, JsonElement? Content = null)
    {
        public string Text =>
            Content switch
            {
                null or { ValueKind: JsonValueKind.Null } => "",
                { ValueKind: JsonValueKind.String } text => text.GetString()!,
                { ValueKind: JsonValueKind.Array } parts => string.Join(
                    "\n",
                    parts.EnumerateArray().Select(TextOf)
                ),
                _ => throw new Refusal("A message's content is text or a list of parts."),
            };

        static string TextOf(JsonElement part) =>
            part.ValueKind == JsonValueKind.Object
            && part.TryGetProperty("type", out var type)
            && type.ValueEquals("text")
            && part.TryGetProperty("text", out var text)
            && text.ValueKind == JsonValueKind.String
                ? text.GetString()!
                : throw new Refusal("Only text parts are understood.");
    }

    public sealed record Options([property: JsonPropertyName("include_usage")] bool IncludeUsage = false);

    public sealed record Tool(Declaration Function);

    public sealed record Declaration(string Name);
}
