using System.Text.Json;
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
        if (Token == null)
            return Fail<TailorOrderResponse>(OrderFailure + "There is no session.");
        string image =
            "data:image/png;base64," + Convert.ToBase64String(referenceImageTexture?.EncodePng() ?? []);
        string body = Json.Write(new TailorOrder(new(image, message), GameSettings.AppId, purchaseID));
        var reply = await Send(
            WebCall.Post(Address + "create-order", body) with
            {
                Bearer = Token,
            },
            timeout,
            OnTimedOut
        );
        if (reply.Outcome == WebOutcome.TimedOut)
            return null;
        if (reply.Succeeded)
            Log.Info("Costume order sent!");
        else
            Log.Error(OrderFailure + reply.Error);
        try
        {
            return reply.Text != "" && Json.Read<TailorOrderResponse>(reply.Text) is { } response
                ? response with
                {
                    Charge =
                        reply.Succeeded && response.message is { Length: > 0 }
                            ? Charge.Made
                            : CreditAPIHandler.ChargeOf(reply),
                }
                : null;
        }
        catch (JsonException fault)
        {
            return Fail<TailorOrderResponse>(OrderFailure + fault);
        }
    }

    public async Task<List<CostumeOrderPublicInfo>?> GetAllCompletedOrdersPublicInfo(
        float timeout,
        Action? OnTimedOut = null
    )
    {
        var call = WebCall.Post(
            Address + "query-public-orders/",
            $$"""{"app_id": "{{GameSettings.AppId}}"}"""
        );
        var reply = await Send(call with { Bearer = Token ?? "" }, timeout, OnTimedOut);
        if (reply.Succeeded)
            Log.Info(reply.Text);
        return ReadList<CostumeOrderPublicInfo>(reply);
    }

    public async Task<List<CostumeOrderStatus>?> GetOrderStatus(float timeout, Action? OnTimedOut = null)
    {
        var call = WebCall.Get(Address + "query-user-orders/" + GameSettings.AppId);
        return ReadList<CostumeOrderStatus>(
            await Send(call with { Bearer = Token ?? "" }, timeout, OnTimedOut)
        );
    }

    public async Task<TailorConfiguration?> GetTailorConfiguration(float timeout, Action? OnTimedOut = null)
    {
        var reply = await Send(
            WebCall.Get(Address + "get-public-config"),
            MathF.Ceiling(timeout),
            OnTimedOut
        );
        if (!reply.Succeeded)
            return Fail<TailorConfiguration>(TermsFailure + reply.Error);
        if (string.IsNullOrWhiteSpace(reply.Text))
            return Fail<TailorConfiguration>(TermsFailure + "response is empty");
        try
        {
            return Json.Read<TailorConfiguration>(reply.Text) switch
            {
                null => Fail<TailorConfiguration>(TermsFailure + "response could not be parsed"),
                { requestCost: < 0 } or { eta: < 0 } or { resellPercentage: < 0 } =>
                    Fail<TailorConfiguration>(TermsFailure + "a figure is negative: " + reply.Text),
                var terms => terms,
            };
        }
        catch (JsonException fault)
        {
            return Fail<TailorConfiguration>(TermsFailure + fault);
        }
    }

    /// <summary>The maker's own view of the finished orders. It has no time limit, and throws on a bad reply.</summary>
    public async Task<List<CompletedOrder>?> GetCompletedOrders()
    {
        var call = WebCall.Post(
            Address + "query-orders",
            Json.Write(new CompletedOrdersBody(GameSettings.AppId))
        );
        var reply = await Send(
            call with
            {
                Bearer = GameSettings.Current.TailorCredential,
            },
            float.PositiveInfinity,
            null
        );
        Log.Info(reply.Text);
        return Json.Read<List<CompletedOrder>>(reply.Text);
    }

    static async Task<WebReply> Send(WebCall call, float timeout, Action? onTimedOut)
    {
        var reply = await Web.Send(call with { Timeout = timeout });
        if (reply.Outcome == WebOutcome.TimedOut)
            onTimedOut?.Invoke();
        return reply;
    }

    static List<T>? ReadList<T>(WebReply reply)
    {
        if (reply.Outcome == WebOutcome.TimedOut)
            return null;
        if (!reply.Succeeded)
            return Fail<List<T>>("Error: " + reply.Error);
        if (reply.Text == "")
            return Fail<List<T>>("Error: Response is empty");
        try
        {
            return Json.Read<List<T>>(reply.Text)?.FindAll(entry => entry != null)
                ?? Fail<List<T>>("Error: Failed to deserialize response");
        }
        catch (JsonException fault)
        {
            return Fail<List<T>>("Exception: " + fault.Message);
        }
    }

    static T? Fail<T>(string error)
        where T : class
    {
        Log.Error(error);
        return null;
    }
}
