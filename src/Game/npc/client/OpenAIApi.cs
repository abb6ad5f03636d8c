using ZestyRoamer;

namespace TapirFramework.NPC;

/// <summary>The client of the chat-completion endpoint.</summary>
public sealed class OpenAIApi(string? apiKey = null, string? organization = null)
{
    public const string Endpoint = "/api/openai/v1/chat/completions";

    /// <summary>Tells the proxy that what follows is a player's token. It is no secret.</summary>
    public const string Marker = "zr_";

    const float Patience = 60;
    const string Failure = "The chat request failed: ";

    readonly Configuration configuration = new(apiKey, organization);

    /// <summary>Reads the reply whole, and calls exactly one of the two callbacks.</summary>
    public async Task CreateChatCompletion(
        CreateChatCompletionRequest request,
        Action<CreateChatCompletionResponse> onComplete,
        Action<ApiError> onError
    )
    {
        var answer = await ServiceClient.Send(Compose(request), Failure);
        Log.Info(answer.Reply.Text);
        var response = Read(answer.Reply);
        if (response.Error != null)
        {
            onError(response.Error);
            return;
        }
        if (response.Warning != null)
            Log.Warn(response.Warning);
        onComplete(response);
    }

    /// <summary>Reads the reply as a stream. Nothing is called after its end, its first error or its cancellation.</summary>
    /// <param name="onResponse">Given all the partial replies so far, each time that more has arrived.</param>
    public async Task CreateChatCompletionAsync(
        CreateChatCompletionRequest request,
        Action<List<CreateChatCompletionResponse>> onResponse,
        Action onComplete,
        Action<ApiError> onError,
        CancellationToken token = default
    )
    {
        request.Stream = true;
        var stream = new ReplyStream();
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(token);

        var answer = await ServiceClient.Send(
            Compose(request) with
            {
                OnData = Take,
                Cancellation = reading.Token,
            },
            Failure
        );
        // The last line need not end in a line feed.
        if (answer.Succeeded)
            Take([(byte)'\n']);
        if (!reading.IsCancellationRequested)
            onError(RefusalIn(answer.Reply) ?? new ApiError("The reply ended early"));

        void Take(byte[] piece)
        {
            if (reading.IsCancellationRequested || !stream.Append(piece))
                return;
            if (stream.IsOver)
                reading.Cancel();
            if (stream.Error != null)
            {
                onError(stream.Error);
                return;
            }
            onResponse([.. stream.Partials]);
            if (stream.IsOver)
                onComplete();
        }
    }

    static CreateChatCompletionResponse Read(WebReply reply) =>
        reply.Status == 0
            ? ChatJson.Failure(reply.Error)
            : ChatJson.ReadResponse(reply.Text, refused: !reply.Succeeded);

    // A refusal comes as one plain reply, even when a stream was asked for.
    static ApiError? RefusalIn(WebReply reply) =>
        reply.Succeeded && !reply.Text.StartsWith('{') ? null : Read(reply).Error;

    WebCall Compose(CreateChatCompletionRequest request)
    {
        var auth = configuration.Auth;
        var call = WebCall.Post(GameSettings.Current.ChatService + Endpoint, ChatJson.Write(request));
        if (!string.IsNullOrEmpty(auth.Organization))
            call.Headers["OpenAI-Organization"] = auth.Organization;
        return call with { Bearer = Marker + auth.ApiKey, Timeout = Patience };
    }
}
