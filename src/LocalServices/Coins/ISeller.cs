namespace ZestyRoamer.LocalServices;

/// <summary>Has something to sell for coins.</summary>
interface ISeller
{
    /// <summary>Charges the buyer and hands the goods over, or throws a <see cref="Refusal"/>.</summary>
    /// <param name="amount">At least 1.</param>
    /// <returns>False when the item is not one of this seller's.</returns>
    bool TrySell(Transaction tx, Player buyer, string itemId, int amount);

    /// <summary>Hands over the goods and refunds that have fallen due. Runs before coins or items are looked at.</summary>
    void Settle(Transaction tx) { }
}
