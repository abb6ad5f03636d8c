/*
 * Hands over what the player gets from the shop, and grants a one-time referral reward. Each
 * purchase method chooses a ware, an analytics key and a hand-over action and passes them to Sell,
 * which charges the wallet first and runs the action only if the charge went through. Sell then
 * refreshes the shelves, raises Sold and logs the sale. The referral reward has no price, so it
 * goes round Sell and is held to one grant by a flag in the save.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

public sealed partial class ShopHandler
{
    const int ReferralPasses = 100;
    const int ReferralJade = 10000;

    static AssetsManager Catalogue => AssetsManager.Instance;

    public void ObtainedRedeemCodeReward()
    {
        if (Save.hasReceivedReferralReward)
        {
            Log.Warn("This save has already had the referral reward");
            return;
        }
        // Set before anything is granted, so a second call on this save returns above without
        // paying again.
        Save.hasReceivedReferralReward = true;
        Wallet.Add(CurrencyType.StarRailSpecialPass, ReferralPasses);
        Wallet.Add(CurrencyType.StellarJade, ReferralJade);
        var pack = Catalogue.GetClothingGroupByID("costume_pack_butler")!;
        Catalogue.AquireCostumes(pack);
        DataPersistenceManager.instance.SaveToLocal();
        ShowRewards(
            $"You've obtained {ReferralPasses} <sprite name=ticket> pulls and {ReferralJade} <sprite name=stellar-jade> and a costume! \n and a code to share with your friends",
            pack.clothes,
            fontSize: 18
        );
    }

    static void ShowRewards(string text, List<CharacterClothing>? pieces, float fontSize = FontSize) =>
        ShopProductPreviewPanel.Instance!.SetupRewards(
            text,
            pieces,
            fontSize,
            playPurchaseCompleteAudio: true
        );

    void DrawCostumes()
    {
        // Read at the moment of the click. With costumesAmount at 10 and 4 pieces left, count is
        // 4, and GetRandomElements is not asked for more than the list holds.
        var winnable = Catalogue.GetAllValidNonDefaultClothes();
        int count = Math.Min(prices.costumesAmount, winnable.Count);
        // Returning before Sell means that nothing is charged when nothing is left to win.
        if (count == 0)
        {
            Log.Info("Player already has all costumes!!!");
            ShopProductPreviewPanel.Instance!.SetupDescription(
                "There's no costumes left to buy!",
                null,
                FontSize
            );
            return;
        }
        Sell(
            gachaCostume,
            "gacha_costume",
            () =>
            {
                var pieces = Utils.GetRandomElements(winnable, count)!;
                foreach (var piece in pieces)
                {
                    Log.Info("Obtained: " + piece.name);
                    Save.AddItemObtained(new ObtainedItem(piece.itemID, ItemType.Costume));
                }
                // Raised once, after the whole batch is in the save, so that listeners find all
                // the pieces there.
                AssetsManager.OnClothePurchased?.Invoke();
                ShowRewards("You've obtained these items!", pieces);
            }
        );
    }

    void ExchangeForPasses() =>
        Sell(
            exchangeTicket,
            "ticket_exchange",
            () =>
            {
                Wallet.Add(CurrencyType.StarRailSpecialPass, prices.pullsAmount);
                DataPersistenceManager.instance.SaveToLocal();
                ShowRewards($"You obtained {prices.pullsAmount} pulls!", null);
            }
        );

    /// <summary>
    /// The ID picks the ware and also serves as the analytics key. Any ID but "Caelus" is billed as
    /// stelle, so pass only the two that SetUpItems uses.
    /// </summary>
    void BuyMainCharacter(string characterID) =>
        Sell(
            characterID == "Caelus" ? caelus : stelle,
            characterID,
            () =>
            {
                Save.AddItemObtained(new ObtainedItem(characterID, ItemType.Character));
                DataPersistenceManager.instance.SaveToLocal();
                GachaAnimationHandler.Instance!.ShowSingleReward(
                    Catalogue.characters.Find(character => character.itemID == characterID)!
                );
                // Runs inside the hand-over, so the panel is already hidden when Sell refreshes
                // the shelves and raises Sold.
                CloseShop();
            }
        );

    void BuyTrashSkin(string packID)
    {
        // Checked before Sell, so an unknown pack is logged and costs the player nothing.
        if (packID is not (TrashPack or GoldenTrashPack))
        {
            Log.Error("Invalid costume pack ID: " + packID);
            return;
        }
        bool golden = packID == GoldenTrashPack;
        Sell(
            golden ? goldenTrashSkin : trashSkin,
            packID,
            () =>
            {
                var pack = Catalogue.GetClothingGroupByID(packID)!;
                Catalogue.AquireCostumes(pack);
                ShowRewards(
                    $"You've obtained the {(golden ? "golden" : "")} lordly trash can skin!",
                    pack.clothes
                );
            }
        );
    }

    /// <summary>Takes the ware's price and hands the goods over, or tells that the player is short.</summary>
    void Sell(ShopWare ware, string purchaseKey, Action handOver)
    {
        // Needs an earlier Offer, which sets the price. It is kept in a local because SetUpItems
        // below gives the ware a new Currency, while the log must state what was charged.
        var price = ware.Price!;
        bool inJade = price.currencyType == CurrencyType.StellarJade;
        if (!Wallet.Consume(price))
        {
            Refused?.Invoke(ware);
            return;
        }
        handOver();
        // Run after the hand-over, so that a ware the player now owns turns to its obtained state.
        SetUpItems();
        Sold?.Invoke();
        Device.Analytics.LogAppEvent(
            "item_purchased",
            1,
            purchaseKey,
            "Player purchased an item from the shop"
        );
        Device.Analytics.LogAppEvent(
            "fb_mobile_spent_credits",
            price.amount,
            new()
            {
                [Analytics.ContentId] = purchaseKey,
                [Analytics.Description] = "Player spent ingame currency",
                ["fb_currency"] = inJade ? "Stellar Jade" : "Golden Trash",
            }
        );
    }
}
