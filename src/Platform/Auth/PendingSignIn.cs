using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

namespace ZestyRoamer.Platform;

/// <summary>
/// A browser sign-in that this game began: the secret verifier whose hash went out as the challenge, and the state
/// that the login link must bring back. Kept until the link comes, so that it survives the game being closed.
/// </summary>
public sealed class PendingSignIn
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    [JsonPropertyName("code_verifier")]
    public required string Verifier { get; init; }

    [JsonPropertyName("state")]
    public required string State { get; init; }

    [JsonPropertyName("expires_at")]
    public required DateTimeOffset ExpiresAt { get; init; }

    [JsonIgnore]
    public string Challenge => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(Verifier)));

    public static PendingSignIn Begin() =>
        new()
        {
            Verifier = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32)),
            State = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(16)),
            ExpiresAt = Time.UtcNow + Patience,
        };

    public bool IsAnsweredBy(string? state) =>
        state != null
        && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(state),
            Encoding.UTF8.GetBytes(State)
        );
}
