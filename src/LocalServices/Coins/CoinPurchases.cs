using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// Purchases by the game's own id, so that one whose reply was lost is charged once however often it is sent. Asking
/// after an id that never arrived calls it off, so that the request cannot be charged if it turns up late. An id
/// stands for what was first asked with it: the same id with other goods or another amount is refused.
/// </summary>
static class CoinPurchases
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS coin_purchases (
            account_id TEXT NOT NULL REFERENCES accounts,
            purchase_id TEXT NOT NULL,
            outcome TEXT NOT NULL,
            status INTEGER NOT NULL,
            reply TEXT NOT NULL,
            request TEXT,
            PRIMARY KEY (account_id, purchase_id)
        );
        """;

    /// <summary>
    /// Ids that an account's purchases and questions leave kept, the newest. The game has a purchase or two out at a
    /// time and asks after them at once, so the older ones are long settled.
    /// </summary>
    public const int MostKeptPerAccount = 200;

    const int LongestId = 64;
    const string Charged = "charged";
    const string Refused = "refused";
    const string CalledOff = "void";

    /// <summary>Gives a table made before purchases kept what was asked its column for it.</summary>
    public static void Upgrade(Transaction tx)
    {
        if (tx.Number("SELECT count(*) FROM pragma_table_info('coin_purchases') WHERE name = 'request'") == 0)
            tx.Run("ALTER TABLE coin_purchases ADD COLUMN request TEXT");
    }

    /// <summary>Makes the purchase the first time that its id is seen, and answers every later time as it did then.</summary>
    /// <param name="purchaseId">Null for a client that sends none: then every request is a purchase of its own.</param>
    /// <param name="asked">What is bought, as the request named it; a later request under the id must name the same.</param>
    /// <param name="purchase">Gives the reply, or throws a <see cref="Refusal"/>.</param>
    public static IResult Once(
        Transaction tx,
        Player player,
        string? purchaseId,
        object asked,
        Func<object> purchase
    )
    {
        if (purchaseId == null)
            return Reply(StatusCodes.Status200OK, Text(purchase()));
        Check(purchaseId);
        string request = Fingerprint(asked);
        if (Find(tx, player.Id, purchaseId) is { } first)
        {
            // A row kept before requests were (or a purchase called off) knows nothing to compare.
            if (first.Request != null && first.Request != request)
                throw new Refusal(
                    "This purchase id was used for another purchase.",
                    StatusCodes.Status422UnprocessableEntity
                )
                {
                    Reason = "purchase_id_reused",
                };
            return Reply(first.Status, first.Reply);
        }
        var made = Attempt(tx, purchase);
        Keep(tx, player.Id, purchaseId, made, request);
        return Reply(made.Status, made.Reply);
    }

    /// <summary>"charged", "refused" or "void". An id never seen is void from now on.</summary>
    public static string Outcome(Transaction tx, Player player, string purchaseId)
    {
        Check(purchaseId);
        if (Find(tx, player.Id, purchaseId) is { } known)
            return known.Outcome;
        var calledOff = RefusalOf(
            new Refusal("This purchase was called off.", StatusCodes.Status409Conflict),
            CalledOff
        );
        Keep(tx, player.Id, purchaseId, calledOff, request: null);
        return CalledOff;
    }

    static void Keep(Transaction tx, string accountId, string purchaseId, Kept kept, string? request)
    {
        tx.Run(
            "INSERT INTO coin_purchases VALUES ($1, $2, $3, $4, $5, $6)",
            accountId,
            purchaseId,
            kept.Outcome,
            kept.Status,
            kept.Reply,
            request
        );
        tx.Run(
            """
            DELETE FROM coin_purchases WHERE account_id = $1 AND rowid NOT IN (
                SELECT rowid FROM coin_purchases WHERE account_id = $1 ORDER BY rowid DESC LIMIT $2
            )
            """,
            accountId,
            MostKeptPerAccount
        );
    }

    // A refusal undoes the purchase's own work, and is kept like any other outcome.
    static Kept Attempt(Transaction tx, Func<object> purchase)
    {
        tx.Run("SAVEPOINT purchase");
        try
        {
            var kept = new Kept(Charged, StatusCodes.Status200OK, Text(purchase()), null);
            tx.Run("RELEASE purchase");
            return kept;
        }
        catch (Refusal refusal)
        {
            tx.Run("ROLLBACK TO purchase");
            tx.Run("RELEASE purchase");
            return RefusalOf(refusal, Refused);
        }
    }

    static Kept RefusalOf(Refusal refusal, string outcome) =>
        new(
            outcome,
            refusal.Status,
            Text(
                new
                {
                    code = refusal.Status,
                    message = refusal.Message,
                    reason = refusal.Reason,
                }
            ),
            null
        );

    static Kept? Find(Transaction tx, string accountId, string purchaseId) =>
        tx.Rows(
                """
                SELECT outcome, status, reply, request FROM coin_purchases
                WHERE account_id = $1 AND purchase_id = $2
                """,
                row => new Kept(row.GetString(0), row.GetInt32(1), row.GetString(2), row[3] as string),
                accountId,
                purchaseId
            )
            .FirstOrDefault();

    // A picture of an order can be megabytes, so what was asked is kept as its hash.
    static string Fingerprint(object asked) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Text(asked))));

    static void Check(string purchaseId)
    {
        if (purchaseId.Length is 0 or > LongestId)
            throw new Refusal("A purchase id has 1 to 64 characters.");
    }

    static string Text(object reply) => JsonSerializer.Serialize(reply);

    static IResult Reply(int status, string text) =>
        Results.Text(text, "application/json", statusCode: status);

    sealed record Kept(string Outcome, int Status, string Reply, string? Request);
}
