/*
 * Keeps the tailor's orders in a table and moves each from pending to completed or rejected. Place
 * charges the coins and adds a pending row; Settle later turns a due row into a granted pack or a
 * refund. Every method works inside the caller's transaction, so the coins, the items and the
 * order's status change together. The reading methods do not settle by themselves: a caller that
 * wants current statuses runs Settle first in the same transaction.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>
/// PackId is null while the order is pending, and stays null when it is rejected.
/// </summary>
sealed record TailorOrder(long Id, string AccountId, DateTimeOffset CreatedAt, string Status, string? PackId);

/// <summary>The order book. Nothing runs in the background: whoever reads it settles what is due first.</summary>
static class TailorOrders
{
    /// <summary>
    /// UNIQUE keeps one pack from completing two orders, while any number of pending or rejected
    /// rows may hold a null pack_id.
    /// </summary>
    public const string Table = """
        CREATE TABLE IF NOT EXISTS tailor_orders (
            id INTEGER PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts,
            message TEXT NOT NULL,
            picture BLOB NOT NULL,
            created_at INTEGER NOT NULL,
            status TEXT NOT NULL DEFAULT 'pending',
            pack_id TEXT UNIQUE
        );
        """;

    public const int Price = 100;
    public const int Hours = 1;

    const string Select = "SELECT id, account_id, created_at, status, pack_id FROM tailor_orders ";

    public static void Place(
        Transaction tx,
        string accountId,
        string message,
        byte[] picture,
        DateTimeOffset now
    )
    {
        CoinLedger.Charge(tx, accountId, Price, "tailor order");
        tx.Run(
            "INSERT INTO tailor_orders (account_id, message, picture, created_at) VALUES ($1, $2, $3, $4)",
            accountId,
            message,
            picture,
            now.ToUnixTimeSeconds()
        );
    }

    /// <summary>The newest first.</summary>
    public static List<TailorOrder> Of(Transaction tx, string accountId) =>
        Read(tx, Select + "WHERE account_id = $1 ORDER BY id DESC", accountId);

    public static long PendingOf(Transaction tx, string accountId) =>
        tx.Number(
            "SELECT count(*) FROM tailor_orders WHERE account_id = $1 AND status = 'pending'",
            accountId
        ) ?? 0;

    public static List<TailorOrder> Completed(Transaction tx) =>
        Read(tx, Select + "WHERE status = 'completed' ORDER BY id");

    /// <summary>Delivers each order that is due, the oldest first, or refunds it when no pack is left.</summary>
    public static void Settle(Transaction tx, DateTimeOffset now)
    {
        // An order placed at 12:00:00 is due from 13:00:00 on, since the comparison below includes
        // the equal second.
        long placedBy = now.AddHours(-Hours).ToUnixTimeSeconds();
        // Read returns a finished list, so the updates in the loop do not disturb the query that
        // feeds it.
        foreach (
            var order in Read(
                tx,
                Select + "WHERE status = 'pending' AND created_at <= $1 ORDER BY id",
                placedBy
            )
        )
        {
            // The number of completed orders, over all accounts, is the index of the next pack. It
            // is counted anew for each order because the update below raises it: with two packs
            // held back, counts 0 and 1 pick a pack, and 2 gives null and so a refund. A rejected
            // order leaves the count as it was.
            var pack = TailorPack.HeldBack.ElementAtOrDefault(Completed(tx).Count);
            if (pack == null)
                CoinLedger.Credit(tx, order.AccountId, Price, "tailor refund");
            else
                pack.GrantTo(tx, order.AccountId);
            // Leaving 'pending' is what keeps the next Settle from granting or refunding this
            // order again.
            tx.Run(
                "UPDATE tailor_orders SET status = $2, pack_id = $3 WHERE id = $1",
                order.Id,
                pack == null ? "rejected" : "completed",
                pack?.Id
            );
        }
    }

    /// <summary>
    /// Columns are read by position, so their order in Select must match. The cast with "as" turns
    /// a database null in pack_id into a C# null.
    /// </summary>
    static List<TailorOrder> Read(Transaction tx, string sql, params object?[] values) =>
        tx.Rows(
            sql,
            row => new TailorOrder(
                row.GetInt64(0),
                row.GetString(1),
                DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(2)),
                row.GetString(3),
                row[4] as string
            ),
            values
        );
}
