using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// Purchases by the game's own id, so that one whose reply was lost is charged once however often it is sent. Asking
/// after an id that never arrived calls it off, so that the request cannot be charged if it turns up late.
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
            PRIMARY KEY (account_id, purchase_id)
        );
        """;

    const int LongestId = 64;
    const string Charged = "charged";
    const string Refused = "refused";
    const string CalledOff = "void";

    /// <summary>Makes the purchase the first time that its id is seen, and answers every later time as it did then.</summary>
    /// <param name="purchaseId">Null for a client that sends none: then every request is a purchase of its own.</param>
    /// <param name="purchase">Gives the reply, or throws a <see cref="Refusal"/>.</param>
    public static IResult Once(Transaction tx, Player player, string? purchaseId, Func<object> purchase)
    {
        if (purchaseId == null)
            return Reply(StatusCodes.Status200OK, Text(purchase()));
        Check(purchaseId);
        if (Find(tx, player.Id, purchaseId) is not { } first)
        {
            first = Attempt(tx, purchase);
            tx.Run(
                "INSERT INTO coin_purchases VALUES ($1, $2, $3, $4, $5)",
                player.Id,
                purchaseId,
                first.Outcome,
                first.Status,
                first.Reply
            );
        }
        return Reply(first.Status, first.Reply);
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
        tx.Run(
            "INSERT INTO coin_purchases VALUES ($1, $2, $3, $4, $5)",
            player.Id,
            purchaseId,
            CalledOff,
            calledOff.Status,
            calledOff.Reply
        );
        return CalledOff;
    }

    // A refusal undoes the purchase's own work, and is kept like any other outcome.
    static Kept Attempt(Transaction tx, Func<object> purchase)
    {
        tx.Run("SAVEPOINT purchase");
        try
        {
            var kept = new Kept(Charged, StatusCodes.Status200OK, Text(purchase()));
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
            )
        );

    static Kept? Find(Transaction tx, string accountId, string purchaseId) =>
        tx.Rows(
                "SELECT outcome, status, reply FROM coin_purchases WHERE account_id = $1 AND purchase_id = $2",
                row => new Kept(row.GetString(0), row.GetInt32(1), row.GetString(2)),
                accountId,
                purchaseId
            )
            .FirstOrDefault();

    static void Check(string purchaseId)
    {
        if (purchaseId.Length is 0 or > LongestId)
            throw new Refusal("A purchase id has 1 to 64 characters.");
    }

    static string Text(object reply) => JsonSerializer.Serialize(reply);

    static IResult Reply(int status, string text) =>
        Results.Text(text, "application/json", statusCode: status);

    sealed record Kept(string Outcome, int Status, string Reply);
}
