using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>A signed token (HS256) that any client of the protocol can read, and only these services can make.</summary>
static class AccessToken
{
    public const string Audience = "authenticated";
    static readonly string Header = Encode(Encoding.UTF8.GetBytes("""{"alg":"HS256","typ":"JWT"}"""));

    public static string Issue(
        SigningKey key,
        Player player,
        string sessionId,
        DateTimeOffset now,
        TimeSpan life
    )
    {
        var claims = new Claims(
            player.Id,
            player.Email,
            Audience,
            Audience,
            (now + life).ToUnixTimeSeconds(),
            now.ToUnixTimeSeconds(),
            sessionId
        );
        string signed = Header + "." + Encode(JsonSerializer.SerializeToUtf8Bytes(claims, Wire));
        return signed + "." + Encode(Sign(key, signed));
    }

    /// <summary>The session that the token names, if the token is ours, whole and still good; else a refusal.</summary>
    public static string SessionOf(SigningKey key, string token, DateTimeOffset now)
    {
        var parts = token.Split('.');
        if (
            parts.Length != 3
            || Decode(parts[2]) is not { } signature
            || !CryptographicOperations.FixedTimeEquals(signature, Sign(key, parts[0] + "." + parts[1]))
        )
            throw Bad();
        return
            Read<JwtHeader>(parts[0]) is { Alg: "HS256" }
            && Read<Claims>(parts[1]) is { Aud: Audience, SessionId: { } session } claims
            && claims.Exp > now.ToUnixTimeSeconds()
            ? session
            : throw Bad();
    }

    static readonly JsonSerializerOptions Wire = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    static T? Read<T>(string part)
    {
        try
        {
            return Decode(part) is { } json ? JsonSerializer.Deserialize<T>(json, Wire) : default;
        }
        catch (JsonException)
        {
            return default;
        }
    }

    // The decoder passes over white space, padding and stray low bits; a token is taken only as it was issued.
    static byte[]? Decode(string part)
    {
        try
        {
            byte[] bytes = Base64Url.DecodeFromChars(part);
            return Encode(bytes) == part ? bytes : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static byte[] Sign(SigningKey key, string text) =>
        HMACSHA256.HashData(key.Secret, Encoding.ASCII.GetBytes(text));

    static string Encode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    // Every service shows this to the player, who can do one thing about it.
    static Refusal Bad() =>
        new("Please sign in again.", StatusCodes.Status401Unauthorized) { Reason = "bad_jwt" };

    sealed record JwtHeader(string? Alg, string? Typ);

    sealed record Claims(
        string Sub,
        string Email,
        string Role,
        string Aud,
        long Exp,
        long Iat,
        string? SessionId
    );
}
