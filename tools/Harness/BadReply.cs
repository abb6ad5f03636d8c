namespace ZestyRoamer.Harness;

/// <summary>Answers that the real services would never give.</summary>
public enum BadReply
{
    ErrorStatus,
    Empty,
    Garbage,
    Stall,

    /// <summary>Cut off after the request went out, so that it may have arrived.</summary>
    Dropped,

    /// <summary>No one takes the connection, so that the request never leaves.</summary>
    Refused,
}

/// <summary>A request as it left the game.</summary>
/// <param name="Path">With its query.</param>
public sealed record SentRequest(string Path, string Body, string? Authorization);
