namespace ZestyRoamer.LocalServices;

/// <summary>Sells the tailor's finished packs, and pays a share to whoever ordered them.</summary>
sealed class PackSeller(TimeProvider clock) : ISeller
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS pack_sales (
            pack_id TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts,
            PRIMARY KEY (pack_id, account_id)
        );
        """;

    public const int ResalePercent = 20;

    public static List<Listing> Listings(Transaction tx) =>
        [.. TailorPack.Stock, .. TailorOrders.Completed(tx).Select(ListingOf)];

    public static long Sold(Transaction tx, Listing listing) =>
        listing.EarlierSales
        + (tx.Number("SELECT COUNT(*) FROM pack_sales WHERE pack_id = $1", listing.Pack.Id) ?? 0);

    public void Settle(Transaction tx) => TailorOrders.Settle(tx, clock.GetUtcNow());

    public bool TrySell(Transaction tx, Player buyer, string itemId, int amount)
    {
        if (Listings(tx).Find(each => each.Pack.Id == itemId) is not { Pack: var pack } listing)
            return false;
        if (amount != 1)
            throw new Refusal("A costume is sold one at a time.");
        // Asking again, after a lost reply or from another machine, is free: the game then fetches the pieces.
        if (pack.IsHeldBy(tx, buyer.Id))
            return true;

        CoinLedger.Charge(tx, buyer.Id, pack.Price, pack.Id);
        pack.GrantTo(tx, buyer.Id);
        tx.Run("INSERT INTO pack_sales VALUES ($1, $2)", pack.Id, buyer.Id);
        if (listing.OwnerId != null)
            CoinLedger.Credit(tx, listing.OwnerId, pack.Price * ResalePercent / 100, "resale of " + pack.Id);
        return true;
    }

    // The list is public, so an owner goes by a ticket number and not by their e-mail address.
    static Listing ListingOf(TailorOrder order) =>
        new(
            TailorPack.HeldBack.Single(pack => pack.Id == order.PackId),
            $"{order.Id}",
            "Passenger " + order.AccountId[..4].ToUpperInvariant(),
            order.CreatedAt,
            OwnerId: order.AccountId
        );
}
