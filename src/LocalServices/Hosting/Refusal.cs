namespace ZestyRoamer.LocalServices;

/// <summary>Ends a request with an error status and a message, and undoes the transaction that it is thrown in.</summary>
sealed class Refusal(string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Status => status;

    /// <summary>For clients that tell refusals apart.</summary>
    public string? Reason { get; init; }

    /// <summary>Seconds before asking again is of any use.</summary>
    public int? RetryAfter { get; init; }
}
