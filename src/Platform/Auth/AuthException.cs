namespace ZestyRoamer.Platform;

/// <summary>Why an operation of the sign-in client failed.</summary>
public enum AuthFailure
{
    /// <summary>No reply, or no client yet to ask with.</summary>
    ServiceUnreachable,

    /// <summary>A reply that makes no sense, or the service's own trouble.</summary>
    ServiceFailed,
    WrongEmailOrPassword,
    InvalidEmail,
    PasswordTooShort,
    EmailTaken,
    SessionExpired,
    InvalidLink,
    TooManyAttempts,

    /// <summary>The account is made, and waits for the player to confirm the address from a letter.</summary>
    EmailNotConfirmed,
}

public sealed class AuthException(AuthFailure reason, string message) : Exception(message)
{
    public AuthFailure Reason => reason;

    /// <summary>The service turned the credentials down, so trying them again is of no use.</summary>
    public bool IsRefusal { get; init; }

    /// <summary>How long the service asks to be left alone, when it says.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
