/*
 * Reads the player's balance, the coin-to-jade rate and the player's made-to-order items from the
 * coin service. The two numbers share AskForNumber, which refuses an empty, unreadable or too
 * small reply and gives -1; the list has its own path and gives null. CreditManager awaits these
 * calls and takes -1 or null as "not known", so neither may be passed on as an amount or as an
 * empty list.
 */
using System.Text.Json.Serialization;
using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>
/// The id is matched against the itemID of the costumes in orderClothings; an item that matches
/// none is skipped there.
/// </summary>
public sealed record UserItem([property: JsonPropertyName("in_game_id")] string? id, int amount)
{
    public override string ToString() => $"InGameId: {id}, Amount: {amount}";
}

/// <summary>The client of the coin service. No call throws: a failure is logged, and gives -1 or null.</summary>
public sealed partial class CreditAPIHandler(string address)
{
    const string ItemsFailure = "Error retrieving user's items : ";

    static string? Token => SupabaseManager.Instance.GetAccessToken();

    /// <summary>
    /// Zero is a real balance, so the least is 0 and only -1 means failure. With no session the
    /// bearer is sent empty, whereas GetUserItems stops before sending.
    /// </summary>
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

    /// <summary>
    /// The rate belongs to the game and not to a player, so no bearer goes along. A rate of 0 is
    /// refused and comes back as -1, on which CreditManager falls back to its default and leaves
    /// the rate marked unknown.
    /// </summary>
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

    public async Task<List<UserItem>?> GetUserItems(float timeout, Action? OnTimedOut = null)
    {
        if (Token is not { } token)
        {
            Log.Error(ItemsFailure + "There is no session.");
            return null;
        }
        var answer = await ServiceClient.Ask(
            WebCall.Get($"{address}/v1/items/get-user-items/{GameSettings.AppId}") with
            {
                Bearer = token,
                Timeout = timeout,
            },
            text =>
            {
                Log.Info("Successfully retrieved user's items");
                // Null entries are dropped because CreditManager reads the id of each item without
                // a check. A reply that reads as null stays null, which is a failure and not an
                // empty list.
                return Json.Read<List<UserItem>>(text)?.FindAll(item => item != null);
            },
            ItemsFailure,
            onTimedOut: OnTimedOut
        );
        return answer.Or(null);
    }

    /// <param name="least">A smaller number is not one that the service could mean.</param>
    static async Task<int> AskForNumber<T>(
        WebCall call,
        Func<T, int> number,
        int least,
        string what,
        Action? onTimedOut
    )
    {
        var answer = await ServiceClient.Ask(
            call,
            text =>
            {
                if (text == "")
                    throw new UnreadableReply("Error: Response is empty");
                var reply =
                    Json.Read<T>(text)
                    ?? throw new UnreadableReply(
                        $"Failed to deserialize object into {typeof(T).Name} object"
                    );
                // A reply of 0 passes as a balance (least 0) but not as a rate (least 1).
                return number(reply) >= least
                    ? number(reply)
                    : throw new UnreadableReply($"Error: {number(reply)} cannot be the {what}");
            },
            failure: "Error: ",
            fault: $"Error trying to retrieve {what}: ",
            onTimedOut
        );
        return answer.Or(-1);
    }

    sealed record Balance(int balance);

    sealed record CreditJadeConversionRatio(
        [property: JsonPropertyName("conversion_rate")] int creditToJadeRatio
    );
}
