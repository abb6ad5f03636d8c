/*
 * Serves the tailor's HTTP routes: placing an order, listing the packs on sale, listing a player's
 * own orders and telling the prices. The three that touch the database go through Settled, which
 * brings due orders up to date before the route's own work in one transaction. TailorOrders and
 * PackSeller hold the rules and the tables, while this class checks the input and shapes the
 * replies.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>Takes costume orders, and lists them. Buying a finished one goes through the coin service.</summary>
sealed class TailorService(Database database, TimeProvider clock) : IService
{
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does, so an emoji may take two or more.
    /// </summary>
    const int LongestMessage = 2000;
    /// <summary>
    /// 2 * 1,048,576 = 2,097,152 bytes, for the picture once it is read from its text form.
    /// </summary>
    const int LargestPicture = 2 << 20;

    // The game sends at most 512 on a side.
    const int MostPixels = 2048 * 2048;

    /// <summary>Each is an hour's wait, and the coins of several; nobody needs more at once.</summary>
    public const int MostPending = 10;

    public string Tables => TailorOrders.Table + PackSeller.Table;

    public void Map(IEndpointRouteBuilder routes)
    {
        // The limit lies above LargestPicture because the picture travels as text inside the JSON,
        // next to the message.
        routes.MapPost("/v1/tailor/create-order", Create).TakesUpTo(3 << 20);
        routes.MapPost("/v1/tailor/query-public-orders", OnSale);
        routes.MapGet("/v1/tailor/query-user-orders/" + GameApp.Id, OwnOrders);
        // Built from the constants that charging, settling and resale use, so the advertised
        // figures follow any change to them.
        routes.MapGet(
            "/v1/tailor/get-public-config",
            () =>
                new
                {
                    price = TailorOrders.Price,
                    eta = TailorOrders.Hours,
                    resell_percentage = PackSeller.ResalePercent,
                }
        );
    }

    IResult Create(Player player, NewOrder order)
    {
        GameApp.Require(order.AppId);
        string message = order.Request.Message;
        // Read before the transaction begins, so a bad picture is turned down without touching the
        // database.
        byte[] picture = PngPicture.Read(order.Request.Image, LargestPicture, MostPixels).File;
        if (message.Length > LongestMessage)
            throw new Refusal("The description is too long.");
        // Either one is enough: a blank message passes with a picture, and an empty picture passes
        // with words.
        if (string.IsNullOrWhiteSpace(message) && picture.Length == 0)
            throw new Refusal("An order needs a description or a picture.");
        return Settled(
            database.Grow,
            tx =>
                CoinPurchases.Once(
                    tx,
                    player,
                    order.PurchaseId,
                    new { message, picture },
                    () =>
                    {
                        // Settled has run by now, so orders that have just fallen due no longer
                        // count. With 9 pending the tenth is placed; with 10 the next is refused,
                        // before any coins are charged.
                        if (TailorOrders.PendingOf(tx, player.Id) >= MostPending)
                            throw new Refusal(
                                $"An account can wait for {MostPending} orders at most.",
                                StatusCodes.Status409Conflict
                            );
                        TailorOrders.Place(tx, player.Id, message, picture, clock.GetUtcNow());
                        return new { code = StatusCodes.Status200OK, message = "Order received" };
                    }
                )
        );
    }

    /// <summary>
    /// Because settling comes first, an order that falls due at this very request is already in the
    /// list. The completion time is not stored but worked out as the order time plus the tailor's
    /// hours, so it may be earlier than the moment the order was actually settled.
    /// </summary>
    object OnSale(Query query)
    {
        GameApp.Require(query.AppId);
        return Settled(
            database.Transact,
            tx =>
                PackSeller
                    .Listings(tx)
                    .ConvertAll(listing => new
                    {
                        id = listing.OrderId,
                        owner = listing.Owner,
                        in_game_id = listing.Pack.Id,
                        created_at = listing.OrderedAt.UtcDateTime,
                        completed_at = listing.OrderedAt.AddHours(TailorOrders.Hours).UtcDateTime,
                        total_buy = PackSeller.Sold(tx, listing),
                        price = listing.Pack.Price,
                    })
        );
    }

    /// <summary>
    /// Shows every status, newest first. The rows are already in a list, so shaping them needs no
    /// transaction.
    /// </summary>
    object OwnOrders(Player player) =>
        Settled(database.Transact, tx => TailorOrders.Of(tx, player.Id))
            .ConvertAll(order => new
            {
                id = $"{order.Id}",
                status = order.Status,
                created_at = order.CreatedAt.UtcDateTime,
            });

    /// <param name="transact">The database's kind of transaction for the work.</param>
    T Settled<T>(Func<Func<Transaction, T>, T> transact, Func<Transaction, T> work) =>
        transact(tx =>
        {
            // Must come before the work: the listing and the pending count both read statuses that
            // this call may change.
            TailorOrders.Settle(tx, clock.GetUtcNow());
            return work(tx);
        });

    /// <summary>
    /// Request, holding the picture and the words, is nested in the body; PurchaseId may be left
    /// out.
    /// </summary>
    sealed record NewOrder(Wish Request, string AppId, string? PurchaseId = null);

    sealed record Wish(string Image, string Message);

    sealed record Query(string AppId);
}
