namespace ZestyRoamer;

/// <summary>The one thing the core asks of the accounts: the credential of requests made for the player.</summary>
public interface ISignedInPlayer
{
    /// <summary>Null while nobody is signed in.</summary>
    string? GetAccessToken();
}
