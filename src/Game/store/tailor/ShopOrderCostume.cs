/*
 * Fills one pack's card and connects its preview and purchase. Setup must come first: it keeps the
 * pack and the purchase action that Purchase uses later, and drops the action if the pack is
 * already owned. The component needs a Button on its own node, which opens the preview.
 */
using static ZestyRoamer.Store.TailorAPIHandler;

namespace ZestyRoamer.Store;

/// <summary>One pack's card in the tailor's shop. It sits on the button that previews the pack.</summary>
public sealed class ShopOrderCostume : Component
{
    public required Image icon;
    public required Label nameText;

    /// <summary>What the cards are sorted by.</summary>
    public required Label detailsText;
    public required Label priceText;
    public required Button purchaseButton;
    public required Node obtainedText;

    public ClothingGroup? clothingGroup;

    /// <summary>In coins.</summary>
    public int price;

    Action? purchaseEvent;

    /// <summary>What the card calls the pack.</summary>
    public static string NameOf(ClothingGroup pack) => pack.GetClotheOfType(ClotheType.Body)?.itemName ?? "";

    /// <summary>
    /// Meant to run once per card, since it adds a preview handler and does not remove an earlier
    /// one.
    /// </summary>
    public void Setup(ClothingGroup clothingGroup, CostumeOrderPublicInfo publicInfo, Action purchaseEvent)
    {
        this.clothingGroup = clothingGroup;
        this.price = publicInfo.price;
        string price = $"{publicInfo.price}<sprite name=tapir-coin>";
        var previewButton = Node.Get<Button>()!;
        // The orderer's name is escaped so that tags in it show as plain text and do not alter the
        // markup around it.
        previewButton.Clicked += () =>
            ShopProductPreviewPanel.Instance?.SetupDescription(
                $"Purchase this custom skin for {price}?\n"
                    + $"<size=15>This custom costume was requested by {RichText.Escape(publicInfo.userName)}</size>",
                clothingGroup.icon,
                24
            );

        icon.Sprite = clothingGroup.icon;
        nameText.Text = NameOf(clothingGroup);
        detailsText.Text = $"{publicInfo.totalSold} sold\n{ServiceDate.Day(publicInfo.completionDate)}";

        bool owned = AssetsManager.Instance.AlreadyObtainedClothingGroup(clothingGroup);
        priceText.Text = owned ? "Obtained" : price;
        purchaseButton.Interactable = purchaseButton.Node.Active = !owned;
        obtainedText.Active = owned;
        // Without an action, Purchase has nothing to run for an owned pack, even if it is called.
        this.purchaseEvent = owned ? null : purchaseEvent;
    }

    /// <summary>
    /// Logs the click and not a completed sale, as the action's outcome is not known here. The log
    /// needs the pack that Setup stored.
    /// </summary>
    public void Purchase()
    {
        purchaseEvent?.Invoke();
        Device.Analytics.LogAppEvent(
            "order_costume_purchase_clicked",
            1,
            clothingGroup!.packID,
            "Player pressed on the purchase button of an item in Tailor Shop"
        );
    }
}
