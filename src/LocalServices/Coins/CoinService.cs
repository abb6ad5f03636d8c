namespace ZestyRoamer.LocalServices;

/// <summary>Coin balances, purchases, and the items bought.</summary>
sealed class CoinService(Database database, IReadOnlyList<ISeller> sellers) : IService
{
    public string Tables => CoinLedger.Table + UserItems.Table;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/v1/credit/get-balance", Balance);
        routes.MapPost("/v1/credit/buy-item", Buy);
        routes.MapGet(
            "/v1/credit/get-conversion-rate-ingame/" + GameApp.Id,
            () => new { conversion_rate = JadeSeller.JadePerCoin }
        );
        routes.MapGet("/v1/items/get-user-items/" + GameApp.Id, Items);
    }

    object Balance(Player player) => new { balance = Settled(tx => CoinLedger.Balance(tx, player.Id)) };

    List<UserItem> Items(Player player) => Settled(tx => UserItems.Of(tx, player.Id));

    object Buy(Player player, Purchase purchase)
    {
        if (purchase.Amount < 1)
            throw new Refusal("The amount is at least 1.");
        if (
            !Settled(tx =>
                sellers.Any(seller => seller.TrySell(tx, player, purchase.ItemId, purchase.Amount))
            )
        )
            throw new Refusal("That item is not for sale.", StatusCodes.Status404NotFound);
        return new { message = "Purchase complete" };
    }

    T Settled<T>(Func<Transaction, T> work) =>
        database.Transact(tx =>
        {
            foreach (var seller in sellers)
                seller.Settle(tx);
            return work(tx);
        });

    sealed record Purchase(string ItemId, int Amount);
}
