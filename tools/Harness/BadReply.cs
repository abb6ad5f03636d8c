namespace ZestyRoamer.Harness;

/// <summary>Answers that the real services would never give.</summary>
public enum BadReply
{
    ErrorStatus,
    Empty,
    Garbage,
    Stall,
    Dropped,
}

/// <summary>A request as it left the game.</summary>
/// <param name="Path">With its query.</param>
public sealed record SentRequest(string Path, string Body, string? Authorization);
