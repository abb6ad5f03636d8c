namespace ZestyRoamer.LocalServices;

/// <summary>Every movement of coins. A balance is the welcome coins and the sum of these.</summary>
static class CoinLedger
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS coin_ledger (
            account_id TEXT NOT NULL REFERENCES accounts,
            coins INTEGER NOT NULL,
            purpose TEXT NOT NULL
        );
        CREATE INDEX IF NOT EXISTS coin_ledger_by_account ON coin_ledger (account_id);
        """;

    // With the jade rate, a few ten-pulls' worth; or a tailor order, or any pack on the rail.
    public const int WelcomeCoins = 250;

    public static long Balance(Transaction tx, string accountId) =>
        WelcomeCoins
        + (tx.Number("SELECT SUM(coins) FROM coin_ledger WHERE account_id = $1", accountId) ?? 0);

    /// <exception cref="Refusal">The balance does not cover it.</exception>
    public static void Charge(Transaction tx, string accountId, long coins, string purpose)
    {
        if (coins > Balance(tx, accountId))
            throw new Refusal("Not enough balance", StatusCodes.Status402PaymentRequired);
        Credit(tx, accountId, -coins, purpose);
    }

    public static void Credit(Transaction tx, string accountId, long coins, string purpose) =>
        tx.Run("INSERT INTO coin_ledger VALUES ($1, $2, $3)", accountId, coins, purpose);
}
