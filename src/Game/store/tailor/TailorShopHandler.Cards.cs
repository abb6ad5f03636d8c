/*
 * Builds the list of packs on sale from the catalogue and the tailor's service. RefreshOrdersInfo
 * fills shopItems, ChangeFilter sorts them, and SpawnOrders throws the old cards away and makes
 * one for each item, so the data has to be refreshed before it is sorted and sorted before it is
 * drawn. ScrollToItem looks among the cards last spawned, and buying from a card goes to
 * PurchaseItem.
 */
using static ZestyRoamer.Store.TailorAPIHandler;

namespace ZestyRoamer.Store;

// The packs on sale.
public sealed partial class TailorShopHandler
{
    public required Func<ShopOrderCostume> cardTemplate;
    public required Node costumesHolder;
    public required ScrollView scrollRect;
    public required Button filterButtonBestSeller;
    public required Button filterButtonLatest;
    public required Button filterButtonOldest;

    /// <summary>Stands in for the cards when there are none.</summary>
    public required Label emptyText;

    public readonly List<ShopOrderCostume> spawnedCostumes = [];

    List<ShopItem> shopItems = [];
    bool orderRefreshed;

    public enum FilterOption
    {
        BestSeller,
        Latest,
        Oldest,
    }

    /// <summary>Pairs the service's public list with the catalogue. Without a list, the next opening asks again.</summary>
    public async Task RefreshOrdersInfo()
    {
        // Lowered before the wait, so a call that throws leaves it down. An empty list still
        // raises it, which is how SpawnOrders tells a bare rail from a tailor out of reach.
        orderRefreshed = false;
        var packs = AssetsManager.Instance.orderClothingGroups;
        var entries = await tailorAPIHandler.GetAllCompletedOrdersPublicInfo(Timeout);
        shopItems = [];
        // The list follows the catalogue's order. A pack that the service doesn't name is left
        // out, and so is an entry without a pack.
        foreach (var pack in packs)
            if (entries?.Find(entry => entry.inGameID == pack.packID) is { } found)
                shopItems.Add(new ShopItem(pack, found));
        orderRefreshed = entries != null;
    }

    /// <summary>Packs that tie keep the order that the last sort gave them.</summary>
    public void ChangeFilter(FilterOption option)
    {
        // False sorts before true, so packs without a date come last in both date orders: days 3,
        // none and 1 become 1, 3, none under Oldest.
        var undatedLast = shopItems.OrderBy(item => item.Completed == null);
        IEnumerable<ShopItem> sorted = option switch
        {
            FilterOption.BestSeller => shopItems.OrderByDescending(item => item.publicInfo.totalSold),
            FilterOption.Latest => undatedLast.ThenByDescending(
                item => item.publicInfo.completionDate,
                StringComparer.Ordinal
            ),
            FilterOption.Oldest => undatedLast.ThenBy(item => item.Completed),
            _ => shopItems,
        };
        shopItems = [.. sorted];
        if (Enum.IsDefined(option))
        {
            // The button of the order in force is switched off, which is also what lights up its
            // tab.
            filterButtonBestSeller.Interactable = option != FilterOption.BestSeller;
            filterButtonLatest.Interactable = option != FilterOption.Latest;
            filterButtonOldest.Interactable = option != FilterOption.Oldest;
            scrollRect.JumpTo(0);
        }
        SpawnOrders();
    }

    public void SpawnOrders()
    {
        spawnedCostumes.Clear();
        costumesHolder.DestroyChildren();
        foreach (var (pack, entry) in shopItems)
        {
            var card = costumesHolder.Add(cardTemplate());
            spawnedCostumes.Add(card);
            card.Setup(pack, entry, () => PurchaseItem(pack, entry.price));
        }
        emptyText.Node.Active = shopItems.Count == 0;
        emptyText.Text = orderRefreshed
            ? "Nothing is on the rail yet."
            : "The tailor cannot be reached just now.\nPlease come back in a little while.";
    }

    public IEnumerable<Wait> ScrollToItem(string itemID)
    {
        // Open calls this right after the cards are made; the wait lets the layout place them
        // before their positions are read.
        yield return Wait.NextFrame;
        if (spawnedCostumes.Find(each => each.clothingGroup?.packID == itemID) is not { } card)
        {
            Log.Info("Can't find item with ID to scroll to: " + itemID);
            yield break;
        }
        float HeightOf(Node node) => scrollRect.Node.FromCanvas(node.CanvasPosition).Y;
        // The distance from the holder's pivot down to the card's: with the holder at 100 and the
        // card at -60, the jump is to 160. Scrolling moves both alike, so the present scroll
        // position drops out.
        scrollRect.JumpTo(HeightOf(costumesHolder) - HeightOf(card.Node));
        scrollRect.Node.Arrange();
    }

    public sealed record ShopItem(ClothingGroup clothingGroup, CostumeOrderPublicInfo publicInfo)
    {
        public DateTime? Completed => ServiceDate.Read(publicInfo.completionDate);
    }
}
