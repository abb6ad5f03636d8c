/*
 * Shapes the script's replies as chat-completion JSON, either as one object or as a sequence of
 * serialized chunks. Both paths build messages, finish reasons and token counts with the same
 * helpers, so a streamed reply and a whole one agree. The id, time and requested model name are
 * fixed per instance, which ties the chunks of one stream together. The caller adds the closing
 * end marker after the last chunk.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ZestyRoamer.LocalServices;

/// <summary>The script's replies to one request, as a whole reply or as the chunks of a stream.</summary>
/// <param name="replies">One for each choice asked for.</param>
sealed class Completion(ChatRequest request, List<ScriptedReply> replies, DateTimeOffset now)
{
    const int LettersPerToken = 4;

    readonly string id = NewId("chat");

    public object Whole() =>
        new
        {
            id,
            @object = "chat.completion",
            created = now.ToUnixTimeSeconds(),
            model = request.Model,
            choices = replies.Select(
                (reply, index) =>
                    new
                    {
                        index,
                        message = MessageOf(reply),
                        finish_reason = EndOf(reply),
                    }
            ),
            usage = Usage(),
        };

    /// <summary>Each choice word by word, or its call in one piece; then the usage, when it was asked for.</summary>
    public IEnumerable<string> Chunks()
    {
        foreach (var (index, reply) in replies.Index())
        {
            // The split falls after each blank and keeps it, so "Go to bed" becomes "Go ", "to "
            // and "bed", and a client that joins the pieces gets the exact text back. A call has
            // null content and stays whole.
            var pieces =
                reply.Content == null
                    ? [reply]
                    : Regex.Split(reply.Content, "(?<= )").Select(word => new ScriptedReply(word));
            foreach (var piece in pieces)
                yield return Chunk(new[] { Choice(index, MessageOf(piece), null) });
            // The finish reason comes alone with an empty delta, once the choice's pieces are out;
            // until then it is null.
            yield return Chunk(new[] { Choice(index, new { }, EndOf(reply)) });
        }
        if (request.IncludesUsage)
            yield return Chunk(Array.Empty<object>(), Usage());
    }

    string Chunk(object[] choices, object? usage = null)
    {
        var chunk = new Dictionary<string, object?>
        {
            ["id"] = id,
            ["object"] = "chat.completion.chunk",
            ["created"] = now.ToUnixTimeSeconds(),
            ["model"] = request.Model,
            ["choices"] = choices,
        };
        // Asked for, the usage is in every chunk, empty until the last.
        if (request.IncludesUsage)
            chunk["usage"] = usage;
        return JsonSerializer.Serialize(chunk);
    }

    static object Choice(int index, object delta, string? end) =>
        new
        {
            index,
            delta,
            finish_reason = end,
        };

    object Usage()
    {
        int prompt = request.Messages.Sum(message => TokensIn(message?.Text));
        // A call has no content, so its arguments are counted instead; the function's name is not.
        int completion = replies.Sum(reply => TokensIn(reply.Content ?? reply.Arguments));
        return new
        {
            prompt_tokens = prompt,
            completion_tokens = completion,
            total_tokens = prompt + completion,
        };
    }

    /// <summary>
    /// Each run gives a call a fresh id, so a call must pass through here once per reply. Streaming
    /// keeps to that by sending the call as a single piece.
    /// </summary>
    static object MessageOf(ScriptedReply reply)
    {
        if (reply.Function == null)
            return new { role = "assistant", content = reply.Content };
        var function = new { name = reply.Function, arguments = reply.Arguments };
        return new
        {
            role = "assistant",
            tool_calls = new[]
            {
                new
                {
                    index = 0,
                    id = NewId("call"),
                    type = "function",
                    function,
                },
            },
        };
    }

    static string EndOf(ScriptedReply reply) => reply.Function == null ? "stop" : "tool_calls";

    static string NewId(string kind) => $"{kind}_{Guid.NewGuid():N}";

    /// <summary>
    /// Rounds up, so null or empty text is 0 tokens, 4 letters are 1 and 5 are 2.
    /// </summary>
    static int TokensIn(string? text) => ((text?.Length ?? 0) + LettersPerToken - 1) / LettersPerToken;
}
