using System.Net.ServerSentEvents;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// Speaks the chat-completion format, whole and streamed, and says no in its shape. There is no model behind it,
/// only a script.
/// </summary>
sealed class ChatService(TimeProvider clock) : IService
{
    public const string Prefix = "/api/openai/v1";

    /// <summary>What the one model here is called; a request may name any other, and gets the same.</summary>
    public const string ModelName = "lounge-script";

    const string Marker = "zr_";

    readonly ScriptedModel model = new();

    public void Map(IEndpointRouteBuilder routes)
    {
        var chat = routes.MapGroup(Prefix);
        // As handlers, whose result is written, and not as request delegates, whose result would be dropped.
        chat.MapPost(
            "/chat/completions",
            (Func<HttpContext, Task<IResult>>)(c => Answer(c, () => Complete(c)))
        );
        chat.MapGet(
            "/models",
            (Func<HttpContext, Task<IResult>>)(c => Answer(c, () => Task.FromResult(Models())))
        );
    }

    async Task<IResult> Complete(HttpContext context)
    {
        var request = await Read(context);
        request.Check();
        var replies = Enumerable.Range(0, request.N).Select(_ => model.Answer(request)).ToList();
        var completion = new Completion(request, replies, clock.GetUtcNow());
        return request.Stream
            ? Results.ServerSentEvents(
                completion
                    .Chunks()
                    .Append("[DONE]")
                    .Select(line => new SseItem<string>(line))
                    .ToAsyncEnumerable()
            )
            : Results.Json(completion.Whole());
    }

    static IResult Models() =>
        Results.Json(
            new
            {
                @object = "list",
                data = new[]
                {
                    new
                    {
                        id = ModelName,
                        @object = "model",
                        created = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
                        owned_by = "zesty-roamer",
                    },
                },
            }
        );

    // Read here, and not bound by the route, so that a body too large or malformed is refused in this shape too.
    static async Task<ChatRequest> Read(HttpContext context)
    {
        context.Features.Get<IHttpMaxRequestBodySizeFeature>()!.MaxRequestBodySize = ChatRequest.MostBytes;
        if (!context.Request.HasJsonContentType())
            throw new Refusal("The request must be JSON.", StatusCodes.Status415UnsupportedMediaType);
        try
        {
            return await context.Request.ReadFromJsonAsync<ChatRequest>()
                ?? throw new Refusal("The request must be a JSON object.");
        }
        catch (JsonException malformed)
        {
            throw new Refusal("The request is not a chat request: " + malformed.Message);
        }
        catch (BadHttpRequestException tooLarge)
            when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new Refusal(
                $"A request is at most {ChatRequest.MostBytes} bytes.",
                StatusCodes.Status413PayloadTooLarge
            );
        }
    }

    /// <summary>Only a player's token, behind the marker, opens the chat.</summary>
    static async Task<IResult> Answer(HttpContext context, Func<Task<IResult>> work)
    {
        try
        {
            string credential = Player.TokenOf(context);
            if (!credential.StartsWith(Marker, StringComparison.Ordinal))
                throw new Refusal("The credential lacks its marker.", StatusCodes.Status401Unauthorized)
                {
                    Reason = "invalid_api_key",
                };
            Player.WithToken(context, credential[Marker.Length..]);
            return await work();
        }
        catch (Refusal refusal)
        {
            return ChatRefusal.Of(refusal);
        }
    }
}
