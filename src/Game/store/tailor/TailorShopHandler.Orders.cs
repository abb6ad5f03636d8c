/*
 * Reads the signed-in player's orders from the service and shows them as pages of text. ReadOrders
 * is reached in two ways: from CheckPlayerOrderStatus, some seconds after start-up, and from
 * OpenHistory through CatchUp, which goes on to refresh the balance, the costumes and the cards.
 * ShowOrders sets the text and ShowPage turns it. ForgetOrders runs at creation, sign-in and
 * sign-out, so that one player's orders don't stay up for the next.
 */
using TapirFramework.Auth;
using static ZestyRoamer.Store.TailorAPIHandler;

namespace ZestyRoamer.Store;

// The player's own orders.
public sealed partial class TailorShopHandler
{
    public const string RejectedOrderNotifiedKey = "RejectedOrderNotified";

    const float SecondsBeforeOrderCheck = 5;

    public required Node history;
    public required Label orderStatusText;
    public required Node orderStatusPageCount;
    public required Label orderStatusPageCountText;

    List<CostumeOrderStatus>? orderStatuses;

    static User? Player => SupabaseManager.Instance._client?.CurrentUser;

    public void CheckPlayerOrderStatus() => Run(CheckAfterStartUp());

    public void OpenHistory()
    {
        history.Active = true;
        if (IsSignedIn)
            Forget(CatchUp());
    }

    public void OrderStatusNextPage() => ShowPage(orderStatusText.Page + 1);

    public void OrderStatusPreviousPage() => ShowPage(orderStatusText.Page - 1);

    IEnumerable<Wait> CheckAfterStartUp()
    {
        yield return Wait.RealSeconds(SecondsBeforeOrderCheck);
        if (!IsSignedIn)
        {
            Log.Warn("User is not signed in, cannot check tailor order status");
            yield break;
        }
        yield return Wait.Until(() => AssetsManager.Instance.allAssetsLoaded);
        Forget(ReadOrders());
    }

    // An order that has ended since the game started has brought a costume or a refund with it.
    async Task CatchUp()
    {
        await ReadOrders();
        // This tests the stored list, so a read that fails still leads on if an earlier one found
        // orders.
        if (orderStatuses is not { Count: > 0 })
            return;
        await CreditManager.Instance.UpdateBalance(false);
        // When nothing comes back here, the cards keep their sort order and scroll position; going
        // on resets both, to the latest first and the top.
        if (await CreditManager.Instance.AddUserObtainedItems(false) is not { Count: > 0 })
            return;
        await RefreshOrdersInfo();
        if (!IsDestroyed)
            ChangeFilter(FilterOption.Latest);
    }

    async Task ReadOrders()
    {
        var asker = Player;
        var orders = await tailorAPIHandler.GetOrderStatus(Timeout);
        // The player may have changed during the wait, and the answer then belongs to someone
        // else. A missing or empty answer leaves the earlier list and text in place.
        if (IsDestroyed || Player != asker || orders is not { Count: > 0 })
            return;
        orderStatuses = orders;
        // While the saved flag is 1, later reads don't repeat the notice.
        if (orders.Exists(order => order.status == "rejected") && Prefs.GetInt(RejectedOrderNotifiedKey) == 0)
        {
            Prefs.SetInt(RejectedOrderNotifiedKey, 1);
            UIPopup.Instance.OpenPopup(
                "The costume order you sent was unfortunately cancelled.\n"
                    + "The PlinkPlink coins used to send the request was refunded.\n"
                    + "Check the order history in the shop for more details"
            );
        }
        // No line break after the last order: on a full page it would begin an empty one.
        ShowOrders(
            string.Join(
                '\n',
                orders.Select(order =>
                    $"- Order {order.id}. Created at {ServiceDate.Day(order.date)}. Status: {order.status}"
                )
            )
        );
    }

    void ForgetOrders()
    {
        orderStatuses = null;
        ShowOrders("No orders to show.\nCostumes that you order while signed in are listed here.");
    }

    void ShowOrders(string text)
    {
        orderStatusText.Text = text;
        ShowPage(0);
    }

    void ShowPage(int page)
    {
        int count = orderStatusText.PageCount;
        // Pages count from 0, and the clamp stops the buttons at either end: on the last of 3
        // pages, Next asks for 3, gets 2, and the label stays at 3/3. The count must be at least
        // 1, as Math.Clamp throws when the upper bound is below the lower.
        orderStatusText.Page = Math.Clamp(page, 0, count - 1);
        orderStatusPageCount.Active = count > 1;
        orderStatusPageCountText.Text = count > 1 ? $"{orderStatusText.Page + 1}/{count}" : "";
    }
}
