using System.Text.Json.Serialization;

namespace ZestyRoamer.Platform;

/// <summary>A sign-in, as the service sends it and as it is stored. Not a record, which would print its tokens.</summary>
public sealed class Session
{
    [JsonPropertyName("access_token")]
    public string? AccessToken { get; init; }

    [JsonPropertyName("refresh_token")]
    public string? RefreshToken { get; init; }

    /// <summary>The access token's life in seconds.</summary>
    [JsonPropertyName("expires_in")]
    public int ExpiresIn { get; init; }

    /// <summary>By this computer's clock, so that it need not agree with the service's.</summary>
    [JsonPropertyName("received_at")]
    public DateTimeOffset ReceivedAt { get; set; }

    [JsonPropertyName("user")]
    public User? User { get; set; }

    [JsonIgnore]
    public bool HasTokens => !string.IsNullOrEmpty(AccessToken) && !string.IsNullOrEmpty(RefreshToken);
}

public sealed record User(
    [property: JsonPropertyName("id")] string? Id,
    [property: JsonPropertyName("email")] string? Email
);

/// <summary>Keeps the session between runs, and the browser sign-in that waits for its link.</summary>
public interface ISessionPersistence
{
    void SaveSession(Session? session);

    void DestroySession();

    Session? LoadSession();

    /// <summary>Null forgets it.</summary>
    void SavePendingSignIn(PendingSignIn? pending);

    PendingSignIn? LoadPendingSignIn();
}
