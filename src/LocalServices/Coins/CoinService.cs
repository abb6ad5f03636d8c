/*
 * Serves the coin and item routes, passing each request to the ledger, the item table or the
 * purchase record inside one database transaction. Balance, item and buy requests first let the
 * sellers settle what is due, so their work sees the results. A buy then runs under its purchase
 * id, and the sellers are offered the item in turn.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>Coin balances, purchases, and the items bought.</summary>
sealed class CoinService(Database database, IReadOnlyList<ISeller> sellers) : IService
{
    public string Tables => CoinLedger.Table + UserItems.Table + CoinPurchases.Table;

    public void Upgrade(Transaction tx) => CoinPurchases.Upgrade(tx);

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/v1/credit/get-balance", Balance);
        routes.MapPost("/v1/credit/buy-item", Buy);
        routes.MapGet("/v1/credit/get-purchase/{purchaseId}", Outcome);
        routes.MapGet(
            "/v1/credit/get-conversion-rate-ingame/" + GameApp.Id,
            () => new { conversion_rate = JadeSeller.JadePerCoin }
        );
        routes.MapGet("/v1/items/get-user-items/" + GameApp.Id, Items);
    }

    object Balance(Player player) =>
        new { balance = Settled(database.Transact, tx => CoinLedger.Balance(tx, player.Id)) };

    List<UserItem> Items(Player player) => Settled(database.Transact, tx => UserItems.Of(tx, player.Id));

    IResult Buy(Player player, Purchase purchase) =>
        Settled(
            database.Grow,
            tx =>
                CoinPurchases.Once(
                    tx,
                    player,
                    purchase.PurchaseId,
                    new { item_id = purchase.ItemId, amount = purchase.Amount },
                    () =>
                    {
                        // Checked inside the callback, so that under a purchase id this refusal is
                        // recorded like any other. Sellers rely on it: charging -5 coins would
                        // pass the balance check and credit 5.
                        if (purchase.Amount < 1)
                            throw new Refusal("The amount is at least 1.");
                        // Any stops at the first seller that returns true, so no second seller can
                        // charge for the same purchase.
                        if (
                            !sellers.Any(seller =>
                                seller.TrySell(tx, player, purchase.ItemId, purchase.Amount)
                            )
                        )
                            throw new Refusal("That item is not for sale.", StatusCodes.Status404NotFound);
                        return new { message = "Purchase complete" };
                    }
                )
        );

    /// <summary>
    /// Skips settling, as it looks at neither coins nor items. It can still write, because asking
    /// after an unseen id records it as void.
    /// </summary>
    object Outcome(Player player, string purchaseId) =>
        new { status = database.Transact(tx => CoinPurchases.Outcome(tx, player, purchaseId)) };

    /// <param name="transact">The database's kind of transaction for the work.</param>
    T Settled<T>(Func<Func<Transaction, T>, T> transact, Func<Transaction, T> work) =>
        transact(tx =>
        {
            foreach (var seller in sellers)
                seller.Settle(tx);
            return work(tx);
        });

    sealed record Purchase(string ItemId, int Amount, string? PurchaseId = null);
}
