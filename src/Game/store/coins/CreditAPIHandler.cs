using System.Text.Json;
using System.Text.Json.Serialization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

public sealed record UserItem([property: JsonPropertyName("in_game_id")] string? id, int amount)
{
    public override string ToString() => $"InGameId: {id}, Amount: {amount}";
}

/// <summary>The client of the coin service. No call throws: a failure is logged, and gives -1 or null.</summary>
public sealed partial class CreditAPIHandler(string address)
{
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

    sealed record CreditJadeConversionRatio(
        [property: JsonPropertyName("conversion_rate")] int creditToJadeRatio
    );
}
