/*
 * Sends costume orders to the tailor service and reads its terms, its public packs and the state
 * of orders. The calls made for a player go through ServiceClient.Ask with a function that reads
 * the body and throws UnreadableReply if it is of no use. The reading calls then reduce a failure
 * to null. SendRequest keeps more: it marks the service's record with a Charge, from which the
 * caller learns whether the order was paid for.
 */
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>The client of the tailor service. A failure is logged, and gives null.</summary>
public sealed partial class TailorAPIHandler
{
    const string OrderFailure = "Error sending costume order: ";
    const string TermsFailure = "Failed to load tailor configuration: ";

    static string Address => GameSettings.Current.CoinService + "/v1/tailor/";
    static string? Token => SupabaseManager.Instance.GetAccessToken();

    /// <summary>Gives the service's record for a refusal too, since that says why.</summary>
    /// <param name="purchaseID">The game's own id of the order's payment; the service charges it once.</param>
    public async Task<TailorOrderResponse?> SendRequest(
        string message,
        Texture? referenceImageTexture,
        float timeout,
        Action? OnTimedOut = null,
        string? purchaseID = null
    )
    {
        // An order is sent with the player's token, so without a session nothing leaves and the
        // result is null.
        if (Token is not { } token)
        {
            Log.Error(OrderFailure + "There is no session.");
            return null;
        }
        // An order may consist of words alone. A null texture then gives no bytes, and the field
        // holds just the data prefix.
        string image =
            "data:image/png;base64," + Convert.ToBase64String(referenceImageTexture?.EncodePng() ?? []);
        string body = Json.Write(new TailorOrder(new(image, message), GameSettings.AppId, purchaseID));
        var answer = await ServiceClient.Ask(
            WebCall.Post(Address + "create-order", body) with
            {
                Bearer = token,
                Timeout = timeout,
            },
            text =>
            {
                Log.Info("Costume order sent!");
                return text == "" ? null : Json.Read<TailorOrderResponse>(text);
            },
            OrderFailure,
            onTimedOut: OnTimedOut
        );
        // A success alone does not prove the payment. A record with a message counts as Made, one
        // without a message as Unknown, and an empty body leaves no record, so the result is null.
        // A failed call whose body cannot be read as a record gives null as well.
        if (answer.Succeeded)
            return answer.Value is { } response
                ? response with
                {
                    Charge = response.message is { Length: > 0 } ? Charge.Made : Charge.Unknown,
                }
                : null;
        // An order that never left needs no record to tell that it was not paid for.
        if (answer.Failure == ServiceFailure.NeverSent)
            return new TailorOrderResponse(0, null) { Charge = Charge.NotReached };
        // A refusal's body is the service's record of it.
        return Json.TryRead<TailorOrderResponse>(answer.Reply.Text) is { } refusal
            ? refusal with
            {
                Charge = CreditAPIHandler.ChargeOf(answer),
            }
            : null;
    }

    /// <summary>
    /// In the raw string single braces are literal JSON and doubled ones insert the app ID. The
    /// reply is also written to the log, unlike that of GetOrderStatus.
    /// </summary>
    public Task<List<CostumeOrderPublicInfo>?> GetAllCompletedOrdersPublicInfo(
        float timeout,
        Action? OnTimedOut = null
    ) =>
        AskForList<CostumeOrderPublicInfo>(
            WebCall.Post(Address + "query-public-orders/", $$"""{"app_id": "{{GameSettings.AppId}}"}"""),
            timeout,
            OnTimedOut,
            logBody: true
        );

    /// <summary>
    /// The address carries only the app ID; the player's token goes along as the bearer that
    /// AskForList adds.
    /// </summary>
    public Task<List<CostumeOrderStatus>?> GetOrderStatus(float timeout, Action? OnTimedOut = null) =>
        AskForList<CostumeOrderStatus>(
            WebCall.Get(Address + "query-user-orders/" + GameSettings.AppId),
            timeout,
            OnTimedOut
        );

    public async Task<TailorConfiguration?> GetTailorConfiguration(float timeout, Action? OnTimedOut = null)
    {
        // Sent without a bearer, so the terms can load before the player signs in. The time limit
        // is rounded up to a whole number: 9.2 becomes 10.
        var answer = await ServiceClient.Ask(
            WebCall.Get(Address + "get-public-config") with
            {
                Timeout = MathF.Ceiling(timeout),
            },
            text =>
            {
                if (string.IsNullOrWhiteSpace(text))
                    throw new UnreadableReply(TermsFailure + "response is empty");
                // The null case must come first, and the figures are checked before the terms are
                // let through. Zero is accepted, so an order may be free, but a price of -1 is
                // refused and the caller gets null.
                return Json.Read<TailorConfiguration>(text) switch
                {
                    null => throw new UnreadableReply(TermsFailure + "response could not be parsed"),
                    { requestCost: < 0 } or { eta: < 0 } or { resellPercentage: < 0 } =>
                        throw new UnreadableReply(TermsFailure + "a figure is negative: " + text),
                    var terms => terms,
                };
            },
            TermsFailure,
            onTimedOut: OnTimedOut
        );
        return answer.Or(null);
    }

    /// <summary>The maker's own view of the finished orders. It has no time limit, and throws on a bad reply.</summary>
    public async Task<List<CompletedOrder>?> GetCompletedOrders()
    {
        // The body's status is left at its default, "completed", which limits the query to
        // finished orders.
        var call = WebCall.Post(
            Address + "query-orders",
            Json.Write(new CompletedOrdersBody(GameSettings.AppId))
        );
        // Goes out with the credential from the settings and not with the player's token.
        var answer = await ServiceClient.Send(
            call with
            {
                Bearer = GameSettings.Current.TailorCredential,
                Timeout = float.PositiveInfinity,
            },
            "Error: "
        );
        Log.Info(answer.Reply.Text);
        return Json.Read<List<CompletedOrder>>(answer.Reply.Text);
    }

    /// <summary>
    /// Asks for a JSON list and gives null on failure, so callers can tell that from an empty list,
    /// which means the service had no entries.
    /// </summary>
    static async Task<List<T>?> AskForList<T>(
        WebCall call,
        float timeout,
        Action? onTimedOut,
        bool logBody = false
    )
    {
        // Unlike in SendRequest, a missing token does not stop the call.
        var answer = await ServiceClient.Ask(
            call with
            {
                Bearer = Token ?? "",
                Timeout = timeout,
            },
            text =>
            {
                if (logBody)
                    Log.Info(text);
                if (text == "")
                    throw new UnreadableReply("Error: Response is empty");
                // Null entries are dropped, so [a, null, b] gives two. An empty array passes as an
                // empty list, while a body that is JSON null counts as unreadable.
                return Json.Read<List<T>>(text)?.FindAll(entry => entry != null)
                    ?? throw new UnreadableReply("Error: Failed to deserialize response");
            },
            failure: "Error: ",
            fault: "Exception: ",
            onTimedOut
        );
        return answer.Or(null);
    }
}
