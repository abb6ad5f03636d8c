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
        var answer = await ServiceClient.Ask(
            WebCall.Post(
                address + "/v1/credit/buy-item",
                Json.Write(new PurchaseBody(itemID, amount, purchaseID))
            ) with
            {
                Bearer = token,
                Timeout = timeout,
            },
            text =>
            {
                Log.Info("Purchase request sent!");
                return Json.TryRead<Message>(text) is { message.Length: > 0 }
                    ? Charge.Made
                    : throw new UnreadableReply(PurchaseFailure + "The reply holds no message: " + text);
            },
            PurchaseFailure,
            onTimedOut: OnTimedOut
        );
        return answer.Succeeded ? Charge.Made : ChargeOf(answer);
    }

    /// <summary>Asks what became of a purchase, without making it. One that the service never saw is called off.</summary>
    public async Task<Charge> GetPurchase(string purchaseID, float timeout)
    {
        if (Token is not { } token)
            return Charge.Unknown;
        var call = WebCall.Get($"{address}/v1/credit/get-purchase/{Uri.EscapeDataString(purchaseID)}");
        var answer = await ServiceClient.Ask(
            call with
            {
                Bearer = token,
                Timeout = timeout,
            },
            text =>
                Json.TryRead<PurchaseOutcome>(text)?.status switch
                {
                    "charged" => Charge.Made,
                    "refused" or "void" => Charge.Refused,
                    _ => throw new UnreadableReply("Error: The purchase's state is not one we know: " + text),
                },
            "Error: "
        );
        return answer.Or(Charge.Unknown);
    }

    /// <summary>The 400s are the service saying no; any other failure may come after the charge, unless the request
    /// never left.</summary>
    public static Charge ChargeOf<T>(Answer<T> answer) =>
        answer.Failure switch
        {
            ServiceFailure.Refused when answer.Reply.Status < 500 => Charge.Refused,
            ServiceFailure.NeverSent => Charge.NotReached,
            _ => Charge.Unknown,
        };

    sealed record PurchaseBody(string item_id, int amount, string purchase_id);

    sealed record Message(string? message);

    sealed record PurchaseOutcome(string? status);
}
