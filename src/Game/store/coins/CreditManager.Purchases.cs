namespace ZestyRoamer.Store;

// Purchases with coins, which survive a lost reply: each is kept in the save under an id of the game's own before it
// is sent, and the service charges an id once. When the reply is lost the game never sends the purchase again; it
// asks what became of the id, which also calls off one that has not arrived, so that it cannot be charged later.
public sealed partial class CreditManager
{
    public const string BeingCheckedText =
        "The coin service's answer was lost, so we are checking whether your purchase went through.\n"
        + "If it did, you will get what you paid for as soon as we hear back. You are never charged twice.";

    public const string NotReachedText =
        "The coin service could not be reached, so nothing was bought and no coins were taken.\n"
        + "Please try again in a little while.";

    /// <summary>Purchases whose request or question is out in this run, so that no second question overtakes it.</summary>
    readonly HashSet<string> asking = [];

    /// <summary>How the purchases settled in this run ended, for a request whose purchase another one settled.</summary>
    readonly Dictionary<string, PurchaseResult> concluded = [];

    static readonly PerGame<Action<PendingPurchase>> onPurchaseDelivered = new();

    /// <summary>Raised once for each purchase whose goods have been handed over.</summary>
    public static ref Action<PendingPurchase>? OnPurchaseDelivered => ref onPurchaseDelivered.Value;

    static GameData Save => DataPersistenceManager.instance.gameData;

    static bool HasUnsettledPurchases => Save.pendingPurchases.Exists(each => each.playerID == Player?.Id);

    /// <summary>Keeps the purchase in the save, sends it, and settles it by the reply or, failing that, by asking.</summary>
    /// <param name="purchase">Its id and player are filled in here.</param>
    /// <param name="send">Sends the purchase under the id that it is given.</param>
    public async Task<PurchaseResult> Pay(PendingPurchase purchase, Func<string, Task<Charge>> send)
    {
        if (Player?.Id is not { } player)
            return PurchaseResult.DidNot;
        // Not the game's generator: a replayed seed must never repeat an id that the service has already charged.
        (purchase.id, purchase.playerID) = (Guid.NewGuid().ToString("N"), player);
        Save.pendingPurchases.Add(purchase);
        DataPersistenceManager.instance.SaveToLocal();
        asking.Add(purchase.id);
        try
        {
            var charge = await send(purchase.id);
            if (charge == Charge.Unknown)
                charge = await apiHandler.GetPurchase(purchase.id, Timeout);
            var result = Conclude(purchase.id, charge);
            // What it cost is not known either.
            if (result == PurchaseResult.BeingChecked)
                LoseCount();
            return result;
        }
        finally
        {
            asking.Remove(purchase.id);
        }
    }

    /// <summary>Asks after the signed-in player's purchases that are still out, and tells the player how each ended.</summary>
    async Task SettlePurchases()
    {
        string? player = Player?.Id;
        foreach (
            var purchase in Save.pendingPurchases.FindAll(each =>
                each.playerID == player && !asking.Contains(each.id)
            )
        )
        {
            asking.Add(purchase.id);
            Charge charge;
            try
            {
                charge = await apiHandler.GetPurchase(purchase.id, Timeout);
            }
            finally
            {
                asking.Remove(purchase.id);
            }
            var result = Conclude(purchase.id, charge);
            if (result == PurchaseResult.BeingChecked)
                continue;
            UIPopup.Instance.OpenPopup(
                result == PurchaseResult.WentThrough
                    ? $"A purchase that we were checking went through: {Describe(purchase)}."
                    : $"A purchase that we were checking did not go through, and no coins were taken: {Describe(purchase)}."
            );
            if (result == PurchaseResult.WentThrough && purchase.kind == PurchaseKind.Costume)
                await AddUserObtainedItems(false);
        }
    }

    // The record is looked up afresh, as a scene load may have replaced the save since the purchase was sent.
    PurchaseResult Conclude(string id, Charge charge)
    {
        if (Save.pendingPurchases.Find(each => each.id == id) is not { } purchase)
            return concluded.GetValueOrDefault(id, PurchaseResult.BeingChecked);
        if (charge == Charge.Unknown || (charge == Charge.Made && !Deliver(purchase)))
            return PurchaseResult.BeingChecked;
        Save.pendingPurchases.Remove(purchase);
        // The goods and the end of the purchase reach the file in the same write.
        DataPersistenceManager.instance.SaveToLocal();
        var result = concluded[id] = charge switch
        {
            Charge.Made => PurchaseResult.WentThrough,
            Charge.NotReached => PurchaseResult.NotReached,
            _ => PurchaseResult.DidNot,
        };
        Log.Info($"Purchase {id} of {purchase.itemID}: {result}");
        if (result == PurchaseResult.WentThrough)
            OnPurchaseDelivered?.Invoke(purchase);
        return result;
    }

    // A costume comes from the service's list of the player's items, and an order stays with the tailor.
    static bool Deliver(PendingPurchase purchase) =>
        purchase.kind != PurchaseKind.Jade
        || MoneyManager.Instance.Add(CurrencyType.StellarJade, purchase.jade);

    static string Describe(PendingPurchase purchase) =>
        purchase.kind switch
        {
            PurchaseKind.Jade => $"{purchase.jade} Stellar Jade for {purchase.coins} coins",
            PurchaseKind.Costume => $"a costume for {purchase.coins} coins",
            _ => $"a costume order for {purchase.coins} coins",
        };
}
