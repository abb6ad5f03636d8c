/*
 * Keeps account rows, always inside the caller's transaction, so that a Find and the Create that
 * depends on it can be one step.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>An account belongs to one way of signing in; the same address under another is someone else.</summary>
static class Accounts
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            provider TEXT NOT NULL,
            email TEXT NOT NULL,
            password_hash TEXT,
            UNIQUE (provider, email)
        );
        """;

    /// <summary>
    /// With no match this is the default tuple, both parts null; a player with a null hash has no
    /// password.
    /// </summary>
    public static (Player? Player, string? PasswordHash) Find(
        Transaction tx,
        string provider,
        string email
    ) =>
        tx.Rows(
                "SELECT id, password_hash FROM accounts WHERE provider = $1 AND email = $2",
                row => (new Player(row.GetString(0), email), row[1] as string),
                provider,
                email
            )
            .FirstOrDefault();

    /// <summary>
    /// The address is stored as given, and a repeated pair breaks the UNIQUE rule.
    /// </summary>
    public static Player Create(Transaction tx, string provider, string email, string? passwordHash = null)
    {
        var player = new Player(Guid.NewGuid().ToString(), email);
        tx.Run("INSERT INTO accounts VALUES ($1, $2, $3, $4)", player.Id, provider, email, passwordHash);
        return player;
    }
}
