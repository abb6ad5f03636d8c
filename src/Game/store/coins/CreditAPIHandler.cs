using System.Text.Json;
using System.Text.Json.Serialization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

public sealed record UserItem([property: JsonPropertyName("in_game_id")] string? id, int amount)
{
    public override string ToString() => $"InGameId: {id}, Amount: {amount}";
}

/// <summary>The client of the coin service. No call throws: a failure is logged, and gives -1 or null.</summary>
public sealed class CreditAPIHandler(string address)
{
    const string PurchaseFailure = "Error sending purchase request to server: ";

    static string? Token => SupabaseManager.Instance.GetAccessToken();

    public Task<int> GetBalance(float timeout, Action? OnTimedOut = null) =>
        AskForNumber<Balance>(
            WebCall.Get(address + "/v1/credit/get-balance") with
            {
                Bearer = Token ?? "",
                Timeout = timeout,
            },
            reply => reply.balance,
            least: 0,
            "user's balance",
            OnTimedOut
        );

    public Task<int> GetCreditToJadeConversionRatio(float timeout, Action? OnTimedOut = null) =>
        AskForNumber<CreditJadeConversionRatio>(
            WebCall.Get($"{address}/v1/credit/get-conversion-rate-ingame/{GameSettings.AppId}") with
            {
                Timeout = timeout,
            },
            reply => reply.creditToJadeRatio,
            least: 1,
            "credit to jade conversion ratio",
            OnTimedOut
        );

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
        else if (Json.TryRead<Message>(reply.Text) is { message.Length: > 0 })
        {
            Log.Info("Purchase request sent!");
            return Charge.Made;
        }
        else
            Log.Error(PurchaseFailure + "The reply holds no message: " + reply.Text);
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

    public Task<List<UserItem>?> GetUserItems(float timeout, Action? OnTimedOut = null) =>
        AskAsPlayer(
            WebCall.Get($"{address}/v1/items/get-user-items/{GameSettings.AppId}") with
            {
                Timeout = timeout,
            },
            text => Json.Read<List<UserItem>>(text)?.FindAll(item => item != null),
            success: "Successfully retrieved user's items",
            failure: "Error retrieving user's items : ",
            OnTimedOut
        );

    /// <param name="least">A smaller number is not one that the service could mean.</param>
    static async Task<int> AskForNumber<T>(
        WebCall call,
        Func<T, int> number,
        int least,
        string what,
        Action? onTimedOut
    )
    {
        if (await Send(call, "Error: ", onTimedOut) is not { } text)
            return -1;
        try
        {
            if (text == "")
                Log.Error("Error: Response is empty");
            else if (Json.Read<T>(text) is not { } reply)
                Log.Error($"Failed to deserialize object into {typeof(T).Name} object");
            else if (number(reply) < least)
                Log.Error($"Error: {number(reply)} cannot be the {what}");
            else
                return number(reply);
        }
        catch (JsonException fault)
        {
            Log.Error($"Error trying to retrieve {what}: {fault.Message}");
        }
        return -1;
    }

    static async Task<T?> AskAsPlayer<T>(
        WebCall call,
        Func<string, T?> read,
        string success,
        string failure,
        Action? onTimedOut
    )
        where T : class
    {
        if (Token == null)
        {
            Log.Error(failure + "There is no session.");
            return null;
        }
        if (await Send(call with { Bearer = Token }, failure, onTimedOut) is not { } text)
            return null;
        Log.Info(success);
        try
        {
            return read(text);
        }
        catch (JsonException fault)
        {
            Log.Error(failure + fault);
            return null;
        }
    }

    /// <summary>The body of a successful reply, or null.</summary>
    static async Task<string?> Send(WebCall call, string failure, Action? onTimedOut)
    {
        var reply = await Web.Send(call);
        if (reply.Succeeded)
            return reply.Text;
        if (reply.Outcome == WebOutcome.TimedOut)
            onTimedOut?.Invoke();
        else
            Log.Error(failure + reply.Error);
        return null;
    }

    sealed record Balance(int balance);

    sealed record PurchaseBody(string item_id, int amount, string purchase_id);

    sealed record PurchaseOutcome(string? status);

    sealed record Message(string? message);

    sealed record CreditJadeConversionRatio(
        [property: JsonPropertyName("conversion_rate")] int creditToJadeRatio
    );
}
