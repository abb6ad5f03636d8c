namespace ZestyRoamer.LocalServices;

/// <summary>The jade pack, at a coin a unit. Jade lives in the save, so the game adds it once the coins are paid.</summary>
sealed class JadeSeller : ISeller
{
    public const int JadePerCoin = 20;

    const string PackId = GameApp.Id + ".jadepack.1.items_36";

    public bool TrySell(Transaction tx, Player buyer, string itemId, int amount)
    {
        if (itemId != PackId)
            return false;
        CoinLedger.Charge(tx, buyer.Id, amount, itemId);
        return true;
    }
}
