namespace ZestyRoamer.Engine;

/// <summary>Why a service gave no value.</summary>
public enum ServiceFailure
{
    None,

    /// <summary>It answered with an error status; <see cref="Answer{T}.Said"/> holds its message, if it gave one.</summary>
    Refused,
    TimedOut,

    /// <summary>No reply came, or it broke off on the way; the request may have arrived.</summary>
    Unreachable,

    /// <summary>The request never left: the connection was refused, or no name or route led to the service.</summary>
    NeverSent,

    /// <summary>It answered a success, but not with what was asked for.</summary>
    Unreadable,

    /// <summary>The caller dropped the request; this is no failure of the service's, and is not logged.</summary>
    CalledOff,
}

/// <summary>What came of one request to a service: the value read from its reply, or why there is none.</summary>
public sealed record Answer<T>(T? Value, ServiceFailure Failure, WebReply Reply)
{
    public bool Succeeded => Failure == ServiceFailure.None;

    /// <summary>What the service said of its refusal, when it said something.</summary>
    public string? Said { get; init; }

    /// <summary>The value, or what the caller takes a failure of any kind to be.</summary>
    public T? Or(T? failed) => Succeeded ? Value : failed;
}

/// <summary>Thrown by a reader of a reply: the whole line that the log is to say of it.</summary>
public sealed class UnreadableReply(string line) : Exception(line);
