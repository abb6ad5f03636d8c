namespace ZestyRoamer.Engine;

public sealed record WebCall(HttpMethod Method, string Url)
{
    /// <summary>Sent as UTF-8 JSON.</summary>
    public string? Body { get; init; }

    /// <summary>Sent after "Bearer " in the Authorization header; null sends no such header.</summary>
    public string? Bearer { get; init; }
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Seconds of the game's real-time clock after which the call is abandoned.</summary>
    public float Timeout { get; init; } = 30;

    /// <summary>Given each piece of the body as it arrives, on the game's thread.</summary>
    public Action<byte[]>? OnData { get; init; }

    /// <summary>Drops the connection; the call then ends as a connection error.</summary>
    public CancellationToken Cancellation { get; init; }

    public static WebCall Get(string url) => new(HttpMethod.Get, url);

    public static WebCall Post(string url, string body) => new(HttpMethod.Post, url) { Body = body };

    // A record would print its members, the token among them.
    public override string ToString() => $"{Method} {Url}";
}

public enum WebOutcome
{
    Success,
    HttpError,

    /// <summary>The connection failed or broke off; the request may have reached the other end.</summary>
    ConnectionError,

    /// <summary>No connection was made: the request never left, so nothing it asked for can have been done.</summary>
    NeverSent,
    TimedOut,
}

/// <param name="Status">0 when no reply came.</param>
/// <param name="Error">What went wrong, in a line; empty on success.</param>
public sealed record WebReply(WebOutcome Outcome, int Status, string Text, string Error)
{
    public bool Succeeded => Outcome == WebOutcome.Success;

    /// <summary>How long a service that turned the request away asks to be left alone, when it says.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
