namespace ZestyRoamer.LocalServices;

/// <summary>A made-to-order costume pack of the game's content, and its price in coins.</summary>
sealed record TailorPack(string Set, int Price)
{
    /// <summary>On sale from the start, as if other passengers had ordered them.</summary>
    public static readonly Listing[] Stock =
    [
        new(new("astronaut", 120), "stock-1", "Comet Kid", Day(2025, 9, 14), EarlierSales: 86),
        new(new("dragon", 150), "stock-2", "Emberly", Day(2025, 11, 2), EarlierSales: 214),
        new(new("jellyfish", 110), "stock-3", "Low Tide Lou", Day(2026, 1, 23), EarlierSales: 47),
        new(new("knight", 130), "stock-4", "Sir Naps-a-Lot", Day(2026, 3, 8), EarlierSales: 131),
    ];

    /// <summary>The local tailor cannot draw, so it fills orders with these, in turn.</summary>
    public static readonly TailorPack[] HeldBack = [new("strawberry", 100), new("detective", 140)];

    public string Id => "costume_pack_" + Set;

    public void GrantTo(Transaction tx, string accountId)
    {
        foreach (string piece in Pieces)
            UserItems.Grant(tx, accountId, piece);
    }

    public bool IsHeldBy(Transaction tx, string accountId) =>
        !Pieces.Except(UserItems.Of(tx, accountId).Select(item => item.InGameId)).Any();

    string[] Pieces => [$"costume-head-{Set}", $"costume-body-{Set}", $"costume-leg-{Set}"];

    static DateTimeOffset Day(int year, int month, int day) => new(year, month, day, 12, 0, 0, TimeSpan.Zero);
}

/// <summary>A pack on sale, and the order that it was made for.</summary>
/// <param name="OwnerId">The account that earns the resale share; null for the stock.</param>
sealed record Listing(
    TailorPack Pack,
    string OrderId,
    string Owner,
    DateTimeOffset OrderedAt,
    int EarlierSales = 0,
    string? OwnerId = null
);
