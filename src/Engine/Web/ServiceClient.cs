using System.Text.Json;

namespace ZestyRoamer.Engine;

/// <summary>
/// How the game asks its services: one request, one <see cref="Answer{T}"/>, and every failure logged here, once,
/// time-outs included. A client keeps what its callers must see, such as -1 for an unknown number, at its own edge.
/// </summary>
public static class ServiceClient
{
    /// <summary>The body of a success, as it came.</summary>
    public static Task<Answer<string>> Send(WebCall call, string failure, Action? onTimedOut = null) =>
        Ask(call, text => text, failure, onTimedOut: onTimedOut);

    /// <param name="read">Makes the value of a success's body. It may throw: an <see cref="UnreadableReply"/> names
    /// the line to log, and anything else is logged after <paramref name="fault"/>.</param>
    /// <param name="failure">Begins the line logged for a request that failed, which goes on with what the transport
    /// says, what the service said, and the request's method and address (never its token or body).</param>
    /// <param name="fault">Begins the line for a body that could not be read; the failure's by default.</param>
    /// <param name="onTimedOut">Run when the request is abandoned for its time-out.</param>
    public static async Task<Answer<T>> Ask<T>(
        WebCall call,
        Func<string, T> read,
        string failure,
        string? fault = null,
        Action? onTimedOut = null
    )
    {
        var reply = await Web.Send(call);
        var (answer, line) = Judge(call, reply, read, failure, fault ?? failure);
        if (line != null)
            Log.Error(line);
        if (answer.Failure == ServiceFailure.TimedOut)
            onTimedOut?.Invoke();
        return answer;
    }

    static (Answer<T> Answer, string? Line) Judge<T>(
        WebCall call,
        WebReply reply,
        Func<string, T> read,
        string failure,
        string fault
    )
    {
        if (reply.Succeeded)
            try
            {
                return (new(read(reply.Text), ServiceFailure.None, reply), null);
            }
            catch (UnreadableReply unreadable)
            {
                return (Failed(ServiceFailure.Unreadable), unreadable.Message);
            }
            catch (Exception error)
            {
                return (Failed(ServiceFailure.Unreadable), fault + error.Message);
            }
        if (call.Cancellation.IsCancellationRequested)
            return (Failed(ServiceFailure.CalledOff), null);
        if (reply.Outcome != WebOutcome.HttpError)
        {
            var kind = reply.Outcome switch
            {
                WebOutcome.TimedOut => ServiceFailure.TimedOut,
                WebOutcome.NeverSent => ServiceFailure.NeverSent,
                _ => ServiceFailure.Unreachable,
            };
            return (Failed(kind), $"{failure}{reply.Error} ({call})");
        }
        string? said = MessageIn(reply.Text);
        return (
            Failed(ServiceFailure.Refused) with
            {
                Said = said,
            },
            $"{failure}{reply.Error}{(said == null ? "" : ": " + Shortened(said))} ({call})"
        );

        Answer<T> Failed(ServiceFailure kind) => new(default, kind, reply);
    }

    /// <summary>The message of a refusal in any of the shapes that the services use, or null.</summary>
    public static string? MessageIn(string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            JsonElement? error = root.TryGetProperty("error", out var member) ? member : null;
            foreach (
                var said in (JsonElement?[])
                    [
                        Member(root, "message"),
                        error is { ValueKind: JsonValueKind.Object } inner ? Member(inner, "message") : null,
                        Member(root, "msg"),
                        Member(root, "error_description"),
                        error,
                    ]
            )
                if (
                    said is { ValueKind: JsonValueKind.String } text
                    && text.GetString() is { Length: > 0 } message
                )
                    return message;
        }
        catch (JsonException) { }
        return null;
    }

    static JsonElement? Member(JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) ? member : null;

    static string Shortened(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
