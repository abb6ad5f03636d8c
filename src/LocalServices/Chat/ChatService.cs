using System.Net.ServerSentEvents;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ZestyRoamer.LocalServices;

/// <summary>Speaks the chat-completion format, whole and streamed. There is no model behind it, only a script.</summary>
sealed class ChatService(TimeProvider clock) : IService
{
    const string Marker = "zr_";
    const int LettersPerToken = 4;

    readonly ScriptedModel model = new();

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapPost("/api/openai/v1/chat/completions", Complete);

    IResult Complete(HttpContext context, ChatRequest request)
    {
        try
        {
            string credential = Player.TokenOf(context);
            if (!credential.StartsWith(Marker, StringComparison.Ordinal))
                throw new Refusal("The credential lacks its marker.", StatusCodes.Status401Unauthorized);
            Player.WithToken(context, credential[Marker.Length..]);

            var reply = model.Answer(request);
            return request.Stream ? Streamed(request, reply) : Whole(request, reply);
        }
        catch (Refusal refusal)
        {
            // Chat clients look for other keys than the rest of the services use.
            return Results.Json(
                new { error = refusal.Status, msg = refusal.Message },
                statusCode: refusal.Status
            );
        }
    }

    IResult Whole(ChatRequest request, ScriptedReply reply)
    {
        int prompt = request.Messages.Sum(message => TokensIn(message?.Content));
        int completion = TokensIn(reply.Content ?? reply.Arguments);
        return Results.Json(
            new
            {
                id = NewId("chat"),
                @object = "chat.completion",
                created = clock.GetUtcNow().ToUnixTimeSeconds(),
                model = request.Model,
                choices = new[]
                {
                    new
                    {
                        index = 0,
                        message = MessageOf(reply),
                        finish_reason = EndOf(reply),
                    },
                },
                usage = new
                {
                    prompt_tokens = prompt,
                    completion_tokens = completion,
                    total_tokens = prompt + completion,
                },
            }
        );
    }

    IResult Streamed(ChatRequest request, ScriptedReply reply)
    {
        string id = NewId("chat");
        var pieces =
            reply.Content == null
                ? [reply]
                : Regex.Split(reply.Content, "(?<= )").Select(word => new ScriptedReply(word));
        string[] lines =
        [
            .. pieces.Select(piece => Chunk(MessageOf(piece), null)),
            Chunk(new { }, EndOf(reply)),
            "[DONE]",
        ];
        return Results.ServerSentEvents(lines.Select(line => new SseItem<string>(line)).ToAsyncEnumerable());

        string Chunk(object delta, string? end) =>
            JsonSerializer.Serialize(
                new
                {
                    id,
                    @object = "chat.completion.chunk",
                    created = clock.GetUtcNow().ToUnixTimeSeconds(),
                    model = request.Model,
                    choices = new[]
                    {
                        new
                        {
                            index = 0,
                            delta,
                            finish_reason = end,
                        },
                    },
                }
            );
    }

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

    static int TokensIn(string? text) => ((text?.Length ?? 0) + LettersPerToken - 1) / LettersPerToken;
}
