namespace ZestyRoamer;

public enum PurchaseKind
{
    Jade,
    Costume,
    TailorOrder,
}

/// <summary>
/// A coin purchase as it is written into the save before it is sent, so that whatever becomes of the reply, and of
/// the game, its goods are delivered once.
/// </summary>
public sealed class PendingPurchase
{
    /// <summary>The game's own, sent with the purchase; the service answers it once.</summary>
    public string id = "";

    /// <summary>The account that pays: only it can ask what became of the purchase.</summary>
    public string playerID = "";
    public PurchaseKind kind;
    public string itemID = "";

    /// <summary>How many of the item; for jade, the coins spent.</summary>
    public int amount;

    /// <summary>The price in coins, as the player was shown it.</summary>
    public int coins;

    /// <summary>What a conversion delivers: the coins at the rate of the moment of buying.</summary>
    public int jade;
}
