/*
 * Opens, renews, looks up and ends sessions, each within the caller's transaction. Open and Renew
 * both finish in Issue, which stores a new refresh token, moves the session's expiry and signs an
 * access token that names the session. Holder reads the session row again for a request, so
 * deleting that row is what ends a session, whatever tokens are still about. Times are stored as
 * whole Unix seconds, and a session is over at the very second of its expiry.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// ExpiresIn counts seconds from the issue, and ExpiresAt is the same moment in Unix seconds; both
/// concern the access token, not the refresh token.
/// </summary>
sealed record Session(
    string AccessToken,
    string TokenType,
    int ExpiresIn,
    long ExpiresAt,
    string RefreshToken,
    Player User
);

/// <summary>
/// A session lives as long as its chain of refresh tokens. Each is good once, and only its hash is kept; a spent
/// one that comes back means that someone else holds a copy, so the whole session ends.
/// </summary>
static class Sessions
{
    /// <summary>
    /// Running this again keeps sessions and refresh tokens, but drops a table named tokens each
    /// time.
    /// </summary>
    public const string Table = """
        DROP TABLE IF EXISTS tokens;
        CREATE TABLE IF NOT EXISTS sessions (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts,
            expires_at INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS refresh_tokens (
            hash TEXT PRIMARY KEY,
            session_id TEXT NOT NULL REFERENCES sessions ON DELETE CASCADE,
            spent INTEGER NOT NULL DEFAULT 0
        );
        """;

    static readonly TimeSpan AccessLife = TimeSpan.FromHours(1);
    static readonly TimeSpan RefreshLife = TimeSpan.FromDays(90);

    public static Session Open(Transaction tx, SigningKey key, Player player, DateTimeOffset now)
    {
        string id = Guid.NewGuid().ToString();
        tx.Run("DELETE FROM sessions WHERE expires_at <= $1", now.ToUnixTimeSeconds());
        // The expiry of 0 lasts only until Issue sets the real one in the same transaction. The
        // sweep above must stay ahead of this insert, or it would delete the new row as expired.
        tx.Run("INSERT INTO sessions VALUES ($1, $2, 0)", id, player.Id);
        return Issue(tx, key, id, player, now);
    }

    /// <summary>Spends a refresh token on a new pair. Null when it is unknown, spent or too old.</summary>
    public static Session? Renew(Transaction tx, SigningKey key, string refreshToken, DateTimeOffset now)
    {
        var found = tx.Rows(
                """
                SELECT session_id, spent, sessions.expires_at > $2, accounts.id, email
                FROM refresh_tokens JOIN sessions ON sessions.id = session_id JOIN accounts ON accounts.id = account_id
                WHERE hash = $1
                """,
                row =>
                    (
                        Session: row.GetString(0),
                        Spent: row.GetBoolean(1),
                        Alive: row.GetBoolean(2),
                        Player: new Player(row.GetString(3), row.GetString(4))
                    ),
                Hash(refreshToken),
                now.ToUnixTimeSeconds()
            )
            .FirstOrDefault();
        // No row gives the default tuple, whose Session is null.
        if (found.Session == null)
            return null;
        // This returns null and does not throw, so that the caller's transaction can keep the
        // deletion.
        if (found.Spent || !found.Alive)
        {
            End(tx, found.Session);
            return null;
        }
        // The row is marked, not deleted: a later return of the token must be told apart from an
        // unknown one.
        tx.Run("UPDATE refresh_tokens SET spent = 1 WHERE hash = $1", Hash(refreshToken));
        return Issue(tx, key, found.Session, found.Player, now);
    }

    /// <summary>The holder of a session that has not ended.</summary>
    public static Player? Holder(Transaction tx, string sessionId, DateTimeOffset now) =>
        tx.Rows(
                """
                SELECT accounts.id, email FROM sessions JOIN accounts ON accounts.id = account_id
                WHERE sessions.id = $1 AND expires_at > $2
                """,
                row => new Player(row.GetString(0), row.GetString(1)),
                sessionId,
                now.ToUnixTimeSeconds()
            )
            .FirstOrDefault();

    /// <summary>Ends that one session, and none on the player's other computers.</summary>
    public static void End(Transaction tx, string sessionId) =>
        tx.Run("DELETE FROM sessions WHERE id = $1", sessionId);

    /// <summary>
    /// Each call sets the expiry to 90 days from now, so a session in use goes on, and one left
    /// alone for 90 days lapses.
    /// </summary>
    static Session Issue(Transaction tx, SigningKey key, string sessionId, Player player, DateTimeOffset now)
    {
        // 32 random bytes make 43 characters. The plain text goes only into the reply.
        string refresh = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        tx.Run("INSERT INTO refresh_tokens (hash, session_id) VALUES ($1, $2)", Hash(refresh), sessionId);
        tx.Run(
            "UPDATE sessions SET expires_at = $2 WHERE id = $1",
            sessionId,
            (now + RefreshLife).ToUnixTimeSeconds()
        );
        return new Session(
            AccessToken.Issue(key, player, sessionId, now, AccessLife),
            "bearer",
            (int)AccessLife.TotalSeconds,
            (now + AccessLife).ToUnixTimeSeconds(),
            refresh,
            player
        );
    }

    /// <summary>
    /// There is no salt, because rows are found by the hash itself: equal tokens must give equal
    /// text.
    /// </summary>
    public static string Hash(string token) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
