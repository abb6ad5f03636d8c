namespace ZestyRoamer.LocalServices;

/// <summary>Which ends of an attempt use up its limit.</summary>
enum AttemptsCounted
{
    /// <summary>Those that the service turned down, as wrong guesses are.</summary>
    Refused,

    /// <summary>Those that went through, as new accounts do.</summary>
    Succeeded,
}
