using TapirFramework.Auth;
using ZestyRoamer;

namespace TapirFramework.Referral;

/// <summary>Shows the player's own code and redeems a friend's. Its requests are routines, so keep its node shown.</summary>
public sealed class ReferralManager : Component
{
    const string NotSignedIn = "User is not signed in";
    const string GiftAlreadyHad = "This save has already had its welcome gift.";

    public required TextField referralCodeInputField;
    public required Label messageOutput;
    public required Button redeemButton;
    public required Label userReferralCodeUI;

    readonly string address = GameSettings.Current.StorageService + "/v1/referral/";
    Routine? fetching;

    public static ReferralManager? Instance => Singleton.Find<ReferralManager>();

    /// <summary>The player's code as it was last fetched; null while there is none to show.</summary>
    public string? OwnCode { get; private set; }

    /// <summary>The last fetch of the player's code got no answer that could be read.</summary>
    public bool CouldNotFetchCode { get; private set; }

    /// <summary>The service has accepted a code; the reward is for a listener to give.</summary>
    public event Action? OnReferralCodeRedeemed;
    public event Action<string>? OnReferralCodeRedeemedFailed;

    public void OnButtonRedeemCodeClick() => RedeemCode(referralCodeInputField.Text);

    public void RedeemCode(string code) => Run(Redeem(code));

    public void ReloadReferralCode()
    {
        // An earlier request may be for an earlier player.
        fetching?.Stop();
        fetching = Run(FetchOwnCode());
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    IEnumerable<Wait> Redeem(string code)
    {
        if (TokenOrLog() is not { } token)
        {
            Fail(NotSignedIn, NotSignedIn);
            yield break;
        }
        // Another account on the same save would only be a way to take the gift again.
        if (HasHadGift)
        {
            Fail(GiftAlreadyHad, GiftAlreadyHad);
            yield break;
        }

        string body = Json.Write(new ReferralRedeemBody(code, GameSettings.AppId));
        var request = ServiceClient.Send(
            WebCall.Post(address + "add-presentee", body) with
            {
                Bearer = token,
            },
            "Could not redeem a referral code: "
        );
        redeemButton.Interactable = false;
        var busy = LoadingOverlay.Hold();
        try
        {
            yield return Wait.For(request);
        }
        finally
        {
            busy.Dispose();
            redeemButton.Interactable = true;
        }

        var answer = request.Result;
        if (answer.Succeeded && HasHadGift)
            Fail(GiftAlreadyHad, GiftAlreadyHad);
        else if (answer.Succeeded)
        {
            messageOutput.Text = "Code redeemed successfully";
            OnReferralCodeRedeemed?.Invoke();
        }
        else if (answer.Said is { } message)
            Fail(message, message);
        else
            Fail("Something went wrong...", answer.Reply.Error);
    }

    IEnumerable<Wait> FetchOwnCode()
    {
        if (TokenOrLog() is not { } token)
            yield break;
        (OwnCode, userReferralCodeUI.Text, CouldNotFetchCode) = (null, "Loading...", false);
        var request = ServiceClient.Ask(
            WebCall.Get(address + "get-referral-code") with
            {
                Bearer = token,
            },
            text =>
                Json.Read<List<ReferralCodeEntry?>>(text)
                ?? throw new UnreadableReply("Could not fetch the referral code: the reply holds no list"),
            "Could not fetch the referral code: "
        );
        yield return Wait.For(request);

        var answer = request.Result;
        CouldNotFetchCode = !answer.Succeeded;
        OwnCode = answer.Value?.Find(entry => entry?.app_id == GameSettings.AppId)?.referral_code;
        userReferralCodeUI.Text = OwnCode == null ? "" : OwnCode + "\nShare this code with your friend.";
    }

    // An earlier redeem may have paid it while this one was under way.
    static bool HasHadGift => DataPersistenceManager.instance.gameData.hasReceivedReferralReward;

    void Fail(string shown, string reason)
    {
        messageOutput.Text = shown;
        OnReferralCodeRedeemedFailed?.Invoke(reason);
    }

    static string? TokenOrLog()
    {
        string? token = Singleton.Find<SupabaseManager>()?.GetAccessToken();
        if (token == null)
            Log.Info(NotSignedIn);
        return token;
    }

    sealed record ReferralRedeemBody(string referral_code, string app_id);

    sealed record ReferralCodeEntry(string? app_id, string? referral_code);
}
