using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// The codes by which a browser sign-in returns to the game. Each is good once, for a few minutes, and only for the
/// client that holds the verifier behind its challenge, so a link that someone else catches is worth nothing.
/// </summary>
static class SignInCodes
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS sign_in_codes (
            hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            challenge TEXT NOT NULL,
            expires_at INTEGER NOT NULL
        );
        """;

    static readonly TimeSpan Life = TimeSpan.FromMinutes(5);

    /// <summary>Whether the text is an S256 challenge: the unpadded base64url of a SHA-256 hash.</summary>
    public static bool IsChallenge(string? challenge) =>
        challenge is { Length: 43 } && Base64Url.IsValid(challenge, out int length) && length == 32;

    public static string Issue(Transaction tx, Player player, string challenge, DateTimeOffset now)
    {
        string code = Guid.NewGuid().ToString();
        tx.Run("DELETE FROM sign_in_codes WHERE expires_at <= $1", now.ToUnixTimeSeconds());
        tx.Run(
            "INSERT INTO sign_in_codes VALUES ($1, $2, $3, $4)",
            Sessions.Hash(code),
            player.Id,
            challenge,
            (now + Life).ToUnixTimeSeconds()
        );
        return code;
    }

    /// <summary>
    /// Spends the code, right verifier or not. Gives its account for the right verifier in time, or else the
    /// refusal, to be thrown once the code's removal is kept.
    /// </summary>
    public static (Player? Player, Refusal? Refusal) Redeem(
        Transaction tx,
        string code,
        string verifier,
        DateTimeOffset now
    )
    {
        var found = tx.Rows(
                """
                SELECT accounts.id, email, challenge, expires_at FROM sign_in_codes
                JOIN accounts ON accounts.id = account_id WHERE hash = $1
                """,
                row =>
                    (
                        Player: new Player(row.GetString(0), row.GetString(1)),
                        Challenge: row.GetString(2),
                        ExpiresAt: row.GetInt64(3)
                    ),
                Sessions.Hash(code)
            )
            .FirstOrDefault();
        tx.Run("DELETE FROM sign_in_codes WHERE hash = $1", Sessions.Hash(code));
        if (found.Player == null)
            return (
                null,
                new Refusal("invalid flow state, no valid flow state found", StatusCodes.Status404NotFound)
                {
                    Reason = "flow_state_not_found",
                }
            );
        if (found.ExpiresAt <= now.ToUnixTimeSeconds())
            return (
                null,
                new Refusal("invalid flow state, flow state has expired", StatusCodes.Status404NotFound)
                {
                    Reason = "flow_state_expired",
                }
            );
        if (
            !CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(ChallengeOf(verifier)),
                Encoding.ASCII.GetBytes(found.Challenge)
            )
        )
            return (
                null,
                new Refusal(
                    "code challenge does not match previously saved code verifier",
                    StatusCodes.Status403Forbidden
                )
                {
                    Reason = "bad_code_verifier",
                }
            );
        return (found.Player, null);
    }

    static string ChallengeOf(string verifier) =>
        Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
}
