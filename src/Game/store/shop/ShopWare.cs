/*
 * Joins a ware's picture and two buttons to the terms on which the shop currently offers it.
 * ShopHandler calls Offer on each refresh, which overwrites the price, the caption, the obtained
 * state and both click actions. Until the first call Price is null.
 */
namespace ZestyRoamer.Store;

/// <summary>One thing on the shop's shelves: a picture that opens its description, and a button that buys it.</summary>
public sealed record ShopWare(
    string Title,
    Node Node,
    Sprite Picture,
    Button PreviewButton,
    Button PurchaseButton
) : INode
{
    /// <summary>What it costs, once it is on offer.</summary>
    public Currency? Price { get; private set; }

    public void Offer(
        Currency price,
        string previewText,
        string previewKey,
        Action purchase,
        bool isObtained = false
    )
    {
        // An obtained ware can be neither previewed nor bought: its preview is disabled and its
        // buy button hidden.
        PreviewButton.Enabled = PurchaseButton.Node.Active = !isObtained;
        Utils.FindDeepChild(PreviewButton.Node, "ObtainedText")!.Active = isObtained;
        Price = price;
        PurchaseButton.Caption().SetNumber(price.amount);

        Bind(PurchaseButton, purchase);
        Bind(
            PreviewButton,
            () =>
            {
                ShopProductPreviewPanel.Instance!.SetupDescription(
                    previewText,
                    Picture,
                    ShopHandler.FontSize
                );
                Device.Analytics.LogAppEvent(
                    "shop_item_preview_open",
                    1,
                    previewKey,
                    "Player opened the preview panel for an item in the shop"
                );
            }
        );
    }

    static void Bind(Button button, Action action)
    {
        // Cleared first because Offer runs repeatedly. Otherwise, after two refreshes, one click
        // would buy twice. The sound comes before the action.
        button.RemoveClickListeners();
        button.Clicked += button.Node.Get<UIButton>()!.PlaySound + action;
    }
}
