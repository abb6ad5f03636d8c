namespace ZestyRoamer.Store;

// Purchases, which the service charges once under the game's own id, and the question of what became of one.
public sealed partial class CreditAPIHandler
{
    const string PurchaseFailure = "Error sending purchase request to server: ";

    /// <summary>Only a message says that the service charged, and only an error status of the 400s that it did not.</summary>
    /// <param name="purchaseID">The game's own: the service charges it once, however often it arrives.</param>
    public async Task<Charge> BuyItem(
        string itemID,
        int amount,
        string purchaseID,
        float timeout,
        Action? OnTimedOut = null
    )
    {
        if (Token is not { } token)
        {
            Log.Error(PurchaseFailure + "There is no session.");
            return Charge.Refused;
        }
        var body = Json.Write(new PurchaseBody(itemID, amount, purchaseID));
        var reply = await Web.Send(
            WebCall.Post(address + "/v1/credit/buy-item", body) with
            {
                Bearer = token,
                Timeout = timeout,
            }
        );
        if (reply.Outcome == WebOutcome.TimedOut)
            OnTimedOut?.Invoke();
        else if (!reply.Succeeded)
            Log.Error(PurchaseFailure + reply.Error);
        else
        {
            Log.Info("Purchase request sent!");
            if (Json.TryRead<Message>(reply.Text) is { message.Length: > 0 })
                return Charge.Made;
            Log.Error(PurchaseFailure + "The reply holds no message: " + reply.Text);
        }
        return ChargeOf(reply);
    }

    /// <summary>Asks what became of a purchase, without making it. One that the service never saw is called off.</summary>
    public async Task<Charge> GetPurchase(string purchaseID, float timeout)
    {
        if (Token is not { } token)
            return Charge.Unknown;
        var call = WebCall.Get($"{address}/v1/credit/get-purchase/{Uri.EscapeDataString(purchaseID)}");
        string? text = await Send(call with { Bearer = token, Timeout = timeout }, "Error: ", null);
        return (text == null ? null : Json.TryRead<PurchaseOutcome>(text)?.status) switch
        {
            "charged" => Charge.Made,
            "refused" or "void" => Charge.Refused,
            _ => Charge.Unknown,
        };
    }

    /// <summary>The 400s are the service saying no; anything else that is not a success may come after the charge.</summary>
    public static Charge ChargeOf(WebReply reply) =>
        reply.Status is >= 400 and < 500 ? Charge.Refused : Charge.Unknown;

    sealed record PurchaseBody(string item_id, int amount, string purchase_id);

    sealed record Message(string? message);

    sealed record PurchaseOutcome(string? status);
}
