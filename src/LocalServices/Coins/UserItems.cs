/*
 * Keeps a count of each item an account holds, one row per account and item, read and raised
 * within the caller's transaction.
 */
namespace ZestyRoamer.LocalServices;

sealed record UserItem(string InGameId, int Amount);

/// <summary>What the service holds for a player, by the game's own item IDs.</summary>
static class UserItems
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS user_items (
            account_id TEXT NOT NULL REFERENCES accounts,
            in_game_id TEXT NOT NULL,
            amount INTEGER NOT NULL,
            PRIMARY KEY (account_id, in_game_id)
        );
        """;

    public static List<UserItem> Of(Transaction tx, string accountId) =>
        tx.Rows(
            "SELECT in_game_id, amount FROM user_items WHERE account_id = $1 ORDER BY rowid",
            row => new UserItem(row.GetString(0), row.GetInt32(1)),
            accountId
        );

    /// <summary>
    /// The primary key makes a repeated grant a conflict: the first inserts 1, the second raises it
    /// to 2. The row stays in place, so items remain listed in the order first granted.
    /// </summary>
    public static void Grant(Transaction tx, string accountId, string inGameId) =>
        tx.Run(
            "INSERT INTO user_items VALUES ($1, $2, 1) ON CONFLICT DO UPDATE SET amount = amount + 1",
            accountId,
            inGameId
        );
}
