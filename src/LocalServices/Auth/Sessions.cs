using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.LocalServices;

sealed record Session(string AccessToken, string TokenType, int ExpiresIn, string RefreshToken, Player User);

/// <summary>Tokens are random and only their hashes are kept, so there is no key, and nothing to read off the disk.</summary>
static class Sessions
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            session_id TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts,
            expires_at INTEGER NOT NULL
        );
        """;

    const string Access = "access";
    const string Refresh = "refresh";

    static readonly TimeSpan AccessLife = TimeSpan.FromHours(1);
    static readonly TimeSpan RefreshLife = TimeSpan.FromDays(90);

    public static Session Open(Transaction tx, Player player, DateTimeOffset now) =>
        Issue(tx, new Grant(Guid.NewGuid().ToString(), player), now);

    /// <summary>Spends a refresh token on a new pair. Null when it is unknown, spent or too old.</summary>
    public static Session? Renew(Transaction tx, string refreshToken, DateTimeOffset now)
    {
        if (Find(tx, Refresh, refreshToken, now) is not { } grant)
            return null;
        tx.Run("DELETE FROM tokens WHERE hash = $1", Hash(refreshToken));
        return Issue(tx, grant, now);
    }

    public static Player? Holder(Transaction tx, string accessToken, DateTimeOffset now) =>
        Find(tx, Access, accessToken, now)?.Player;

    /// <summary>Ends the session of that token, and none on the player's other computers.</summary>
    public static void Close(Transaction tx, string accessToken) =>
        tx.Run(
            "DELETE FROM tokens WHERE session_id = (SELECT session_id FROM tokens WHERE hash = $1)",
            Hash(accessToken)
        );

    static Session Issue(Transaction tx, Grant grant, DateTimeOffset now)
    {
        tx.Run("DELETE FROM tokens WHERE expires_at <= $1", now.ToUnixTimeSeconds());
        return new Session(
            NewToken(Access, AccessLife),
            "bearer",
            (int)AccessLife.TotalSeconds,
            NewToken(Refresh, RefreshLife),
            grant.Player
        );

        string NewToken(string kind, TimeSpan life)
        {
            string token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
            tx.Run(
                "INSERT INTO tokens VALUES ($1, $2, $3, $4, $5)",
                Hash(token),
                kind,
                grant.SessionId,
                grant.Player.Id,
                (now + life).ToUnixTimeSeconds()
            );
            return token;
        }
    }

    static Grant? Find(Transaction tx, string kind, string token, DateTimeOffset now) =>
        tx.Rows(
                """
                SELECT session_id, id, email FROM tokens JOIN accounts ON id = account_id
                WHERE hash = $1 AND kind = $2 AND expires_at > $3
                """,
                row => new Grant(row.GetString(0), new Player(row.GetString(1), row.GetString(2))),
                Hash(token),
                kind,
                now.ToUnixTimeSeconds()
            )
            .FirstOrDefault();

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    sealed record Grant(string SessionId, Player Player);
}
