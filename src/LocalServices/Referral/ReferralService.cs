/*
 * Gives each account one referral code, drawn when it is first asked for, and records the code
 * that an account redeems. Each route does its table work in a single transaction. The keys of the
 * tables hold the rules: one code for an account, one owner for a code, one redemption for an
 * account.
 */
using System.Security.Cryptography;

namespace ZestyRoamer.LocalServices;

/// <summary>Every account has a code to give away, and may redeem one of somebody else's.</summary>
sealed class ReferralService(Database database) : IService
{
    // Nothing that is mistaken for something else when it is read out or copied by hand.
    const string Letters = "ACDEFHJKMNPRTUVWXY3479";
    /// <summary>
    /// Eight places of 22 letters make about 55 billion codes, so a draw that is already held is
    /// rare.
    /// </summary>
    const int CodeLength = 8;

    /// <summary>
    /// The inserts below name no columns, so their values depend on this column order.
    /// </summary>
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS referral_codes (
                code TEXT PRIMARY KEY,
                account_id TEXT NOT NULL UNIQUE REFERENCES accounts
            );
            CREATE TABLE IF NOT EXISTS referrals (
                account_id TEXT PRIMARY KEY REFERENCES accounts,
                code TEXT NOT NULL REFERENCES referral_codes
            );
            """;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/v1/referral/get-referral-code", OwnCodes);
        routes.MapPost("/v1/referral/add-presentee", Redeem);
    }

    Referral[] OwnCodes(Player player) => [new(database.Transact(tx => CodeOf(tx, player)), GameApp.Id)];

    object Redeem(Player player, Referral referral)
    {
        GameApp.Require(referral.AppId);
        // Codes are stored in capitals and SQLite compares text by case, so " acdefhjk " must
        // become "ACDEFHJK" to be found.
        string code = referral.ReferralCode.Trim().ToUpperInvariant();
        database.Transact(tx =>
        {
            string owner =
                tx.Text("SELECT account_id FROM referral_codes WHERE code = $1", code)
                ?? throw new Refusal("Nobody has that code.", StatusCodes.Status404NotFound);
            if (owner == player.Id)
                throw new Refusal("That is your own code. Give it to a friend!");
            // The account is the primary key, so a second redemption changes no row, even with the
            // same code.
            if (tx.Run("INSERT OR IGNORE INTO referrals VALUES ($1, $2)", player.Id, code) == 0)
                throw new Refusal("You have already redeemed a code.", StatusCodes.Status409Conflict);
        });
        return new { message = "Code redeemed" };
    }

    static string CodeOf(Transaction tx, Player player)
    {
        // A draw that somebody already holds is ignored, and made again.
        while (true)
        {
            // Also reads back the code just inserted: a successful draw is returned on the next
            // pass.
            if (tx.Text("SELECT code FROM referral_codes WHERE account_id = $1", player.Id) is { } code)
                return code;
            tx.Run(
                "INSERT OR IGNORE INTO referral_codes VALUES ($1, $2)",
                RandomNumberGenerator.GetString(Letters, CodeLength),
                player.Id
            );
        }
    }

    sealed record Referral(string ReferralCode, string AppId);
}
