/*
 * Runs the order form, from loading the service's terms to paying for the order. LoadTerms fills
 * tailorConfiguration, without which no order goes out; pressing the button then loads the terms
 * again. CheckValidRequestAndSend tests the input and asks the player to confirm, and the
 * confirmation leads through SendRequestToServer to Send. Send pays through CreditManager, which
 * runs the actual request, and then reports the outcome.
 */
using static ZestyRoamer.Store.TailorAPIHandler;

namespace ZestyRoamer.Store;

/// <summary>The form on which a player orders a costume with words, a picture, or both.</summary>
public sealed class TailorFormHandler : Component
{
    public const string TailorConfigurationLoadingText = "Loading tailor service info...";
    public const string TailorConfigurationUnavailableText =
        "Tailor service is temporarily unavailable. Please try again later.";

    const string Coin = "<sprite name=tapir-coin>";
    const float Timeout = 10;

    public required TextField message;
    public required Image referenceImage;
    public required Button sendRequestButton;
    public required Label orderCostText;
    public required Label creditAmountText;

    readonly TailorAPIHandler tailorAPIHandler = new();
    TailorConfiguration? tailorConfiguration;
    string? requestPriceString;
    /// <summary>
    /// True while LoadTerms waits for its reply, so that GetTailorConfiguration does not start a
    /// second load.
    /// </summary>
    bool isLoadingTailorConfiguration;

    /// <summary>The service has taken an order.</summary>
    public event Action? OrderPlaced;

    /// <summary>
    /// At least six characters: "hello" is refused and "hello!" passes. Null is refused, and spaces
    /// count like other characters.
    /// </summary>
    public static bool ValidMessage(string? text) => text is { Length: > 5 };

    /// <summary>Only a picked picture has pixels; the empty sprite is a drawing.</summary>
    public bool ValidImage() => referenceImage.Sprite?.Texture != null;

    public void SetSendRequestButtonInteractable(bool interactable) =>
        sendRequestButton.Interactable = interactable;

    /// <summary>
    /// Returns at once without waiting for the load; the result shows on the form when it arrives.
    /// </summary>
    public void GetTailorConfiguration()
    {
        if (!isLoadingTailorConfiguration)
            Forget(LoadTerms());
    }

    /// <summary>
    /// The checks go from outside in: a known balance, then the terms, which hold the price to
    /// confirm, then the input. A picture or a valid message is enough by itself.
    /// </summary>
    public void CheckValidRequestAndSend()
    {
        if (!CreditManager.Instance.IsBalanceKnown)
            CreditManager.Instance.RefuseUncountedCoins();
        else if (tailorConfiguration == null)
        {
            // Starts a new load alongside the popup, so a later press can find the terms in place.
            GetTailorConfiguration();
            UIPopup.Instance.OpenPopup(TailorConfigurationUnavailableText);
        }
        else if (ValidImage() || ValidMessage(message.Text))
            UIPopup.Instance.OpenPopup(
                $"Send a custom costume order for {tailorConfiguration.requestCost}{Coin}?\n"
                    + $" PlinkPlink coins{Coin} will be refunded if your order is rejected",
                SendRequestToServer,
                showCancelButton: true,
                withTags: true
            );
        else
            UIPopup.Instance.OpenPopup(
                "Description and reference image must not both be empty!",
                showCancelButton: true
            );
    }

    public void SendRequestToServer()
    {
        // Checked again because the popup calls this later, and a reload may have left null
        // meanwhile. Passing the terms on keeps price and estimate the same throughout Send.
        if (tailorConfiguration == null)
            UIPopup.Instance.OpenPopup(TailorConfigurationUnavailableText);
        else
            Forget(Send(tailorConfiguration));
    }

    protected override void OnFirstFrame()
    {
        sendRequestButton.Clicked += CheckValidRequestAndSend;
        GetTailorConfiguration();
    }

    protected override void OnFrame() => creditAmountText.Text = CreditManager.Instance.currentBalanceString;

    static string Describe(TailorConfiguration terms) =>
        $"Each order costs {terms.requestCost}{Coin}, rejected orders will be refunded\n"
        + "The costume when finished will be delivered to your inventory and available in the tailor shop"
        + " for other players to purchase. \n"
        + $"You will receive <color=yellow>{terms.resellPercentage}%</color> of the{Coin} used by other players"
        + " to purchase your costume";

    async Task LoadTerms()
    {
        // Set before the first await, so a second call finds it. The button stays off meanwhile,
        // as there is no confirmed price to order at.
        isLoadingTailorConfiguration = true;
        SetSendRequestButtonInteractable(false);
        orderCostText.Text = TailorConfigurationLoadingText;
        tailorConfiguration = await tailorAPIHandler.GetTailorConfiguration(Timeout);
        isLoadingTailorConfiguration = false;
        // The form may have been destroyed during the wait; its labels and button must not be
        // touched then.
        if (IsDestroyed)
            return;

        if (tailorConfiguration == null)
            Log.Error("Tailor form could not load configuration");
        requestPriceString = tailorConfiguration == null ? null : Describe(tailorConfiguration);
        orderCostText.Text = requestPriceString ?? TailorConfigurationUnavailableText;
        // Also without terms: pressing it is how the player tries again.
        SetSendRequestButtonInteractable(true);
    }

    async Task Send(TailorConfiguration terms)
    {
        // Held until the method ends, on whichever path, so the overlay also goes away after an
        // exception.
        using var busy = LoadingOverlay.Hold();
        // Kept outside the lambda because Pay gives back only a PurchaseResult, while the
        // service's message is needed below to explain a refusal.
        TailorOrderResponse? reply = null;
        var texture = referenceImage.Sprite?.Texture;
        // Pay supplies the payment's ID, which goes with the order so that the service charges it
        // once. The lambda answers with the Charge of the reply; with no record it says Unknown
        // and does not claim that the payment failed.
        var result = await CreditManager.Instance.Pay(
            new PendingPurchase { kind = PurchaseKind.TailorOrder, coins = terms.requestCost },
            async id =>
                (
                    reply = await tailorAPIHandler.SendRequest(message.Text, texture, Timeout, purchaseID: id)
                )?.Charge
                ?? Charge.Unknown
        );
        // Done whatever the result, and before the popups, so the form shows the new balance
        // alongside the message.
        await CreditManager.Instance.UpdateBalance(true);

        // The order counts: the lack of coins is a special case of DidNot and must be tested
        // before the general one. What is left at the end is treated as a successful order.
        if (result == PurchaseResult.BeingChecked)
            UIPopup.Instance.OpenPopup(CreditManager.BeingCheckedText);
        else if (result == PurchaseResult.NotReached)
            UIPopup.Instance.OpenPopup(CreditManager.NotReachedText);
        else if (result == PurchaseResult.DidNot && reply?.message?.Contains("Not enough balance") == true)
            UIPopup.Instance.OpenPopup(
                $"Not enough PlinkPlink coin{Coin}to order a custom costume!",
                withTags: true
            );
        else if (result == PurchaseResult.DidNot)
            UIPopup.Instance.OpenPopup("And error occured while sending the costume order!");
        else
        {
            // The hours come from the terms loaded before the order, not from the reply.
            UIPopup.Instance.OpenPopup(
                $"Order sent successfully!\nEstimated time to complete your order is {terms.eta} hours"
            );
            // The popup appears even if the form was closed during the wait, but the event is
            // raised only while the form exists.
            if (!IsDestroyed)
                OrderPlaced?.Invoke();
        }
    }
}
