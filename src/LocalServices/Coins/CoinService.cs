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

    object Balance(Player player) =>
        new { balance = database.Transact(tx => CoinLedger.Balance(tx, player.Id)) };

    List<UserItem> Items(Player player) => database.Transact(tx => UserItems.Of(tx, player.Id));

    object Buy(Player player, Purchase purchase)
    {
        if (purchase.Amount < 1)
            throw new Refusal("The amount is at least 1.");
        if (
            !database.Transact(tx =>
                sellers.Any(seller => seller.TrySell(tx, player, purchase.ItemId, purchase.Amount))
            )
        )
            throw new Refusal("That item is not for sale.", StatusCodes.Status404NotFound);
        return new { message = "Purchase complete" };
    }

    sealed record Purchase(string ItemId, int Amount);
}
