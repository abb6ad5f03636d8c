/*
 * Checks how CreditManager keeps a player's coin balance and conversion rate in step with the coin
 * service, and how it buys with them. Each test starts a game against a fake network, changes or
 * delays replies by a piece of their route, awaits the manager's own tasks, and compares its state
 * with the requests that were sent. A signed-in player begins with 250 coins at 20 jade each, and
 * many of the expected numbers follow from that. One test also copies the costumes held by the
 * service into the save.
 */
using System.Text.Json.Nodes;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class CoinAccountTests
{
    const string JadePack = "com.tapirclover.byway.jadepack.1.items_36";

    static CreditManager Coins => CreditManager.Instance;

    /// <summary>
    /// Builds a jade purchase at the test rate of 20 jade a coin, so 120 coins ask for 2400 jade.
    /// Amount and coins are the same number here because what is bought is counted in coins.
    /// </summary>
    static PendingPurchase Jade(int coins) =>
        new()
        {
            kind = PurchaseKind.Jade,
            itemID = JadePack,
            amount = coins,
            coins = coins,
            jade = coins * 20,
        };

    [Fact]
    public void A_purchase_takes_its_coins_and_a_refused_one_takes_none()
    {
        using var game = TestGame.SignedIn();
        Assert.Equal(("250", 20), (Coins.currentBalanceString, Coins.CreditToJadeRatio));
        // The rate is asked for without the player's token, even though a player is signed in.
        Assert.Null(game.Network.Sent("get-conversion-rate").Single().Authorization);

        Assert.Equal(PurchaseResult.WentThrough, game.Await(Coins.BuyItem(Jade(120), "No luck")));
        Assert.Equal(130, Coins.CurrentBalance);
        var body = JsonNode.Parse(game.Network.Sent("buy-item")[0].Body)!;
        Assert.Equal((JadePack, 120), ((string)body["item_id"]!, (int)body["amount"]!));
        // The id must be 32 lowercase hexadecimal digits.
        Assert.Matches("^[0-9a-f]{32}$", (string)body["purchase_id"]!);

        // One coin more than the 130 left from 250 - 120. The forced reading afterwards shows that
        // the refusal cost nothing on the service either, and the jade is the 10000 at the start
        // plus 120 × 20.
        Assert.Equal(PurchaseResult.DidNot, game.Await(Coins.BuyItem(Jade(131), "No luck")));
        Assert.Contains("No luck", game.Texts);
        Assert.Equal(130, game.Await(Coins.UpdateBalance(true)));
        Assert.Equal((10000 + 2400, false), (game.SavedFile.stellarJade, LoadingOverlay.IsShown));
        Assert.Empty(game.SavedFile.pendingPurchases);

        game.SignOut();
        // Signed out, the purchase fails before anything is sent: the count stays at 2, for the
        // purchases of 120 and 131 coins.
        Assert.Equal(PurchaseResult.DidNot, game.Await(Coins.BuyItem(Jade(1), "")));
        Assert.Equal(("0", 2), (Coins.currentBalanceString, game.Network.Sent("buy-item").Count));
    }

    [Fact]
    public void A_known_balance_is_not_asked_for_again_until_something_is_bought()
    {
        using var game = TestGame.SignedIn();
        // Counts only the balance requests caused by this check. CheckBalance gives nothing to
        // await, so two frames are run for its request to go out.
        int RequestsOfACheck()
        {
            int before = game.Network.Sent("get-balance").Count;
            Coins.CheckBalance(true);
            game.Frames(2);
            return game.Network.Sent("get-balance").Count - before;
        }

        Assert.Equal(0, RequestsOfACheck());
        // Buying makes the known balance stale, so the next check asks once, and the reply makes
        // it known again for the check after it.
        game.Await(Coins.BuyItem(Jade(1), ""));
        Assert.Equal(1, RequestsOfACheck());
        Assert.Equal(0, RequestsOfACheck());
    }

    [Fact]
    public void A_balance_that_cannot_be_read_is_unknown_and_not_zero()
    {
        using var game = TestGame.SignedIn();
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            // The short route matches all the service's calls, so both the balance and the costume
            // list fail. The log is counted first so that an error from an earlier round can't
            // satisfy the check.
            game.Network.Answer("/v1/", bad);
            int logged = game.Logged.Count;
            Assert.Equal(0, game.Await(Coins.UpdateBalance(true)));
            Assert.Contains(
                game.Logged.Skip(logged),
                line => line.StartsWith("Error", StringComparison.Ordinal)
            );
            Assert.Null(game.Await(Coins.AddUserObtainedItems(true)));
            // A failed reading returns 0, but that is not the balance: the last good figure of 250
            // is kept, marked as not known and shown as "?". Code that needs the coins must look
            // at IsBalanceKnown too.
            Assert.Equal(
                (250, false, "?", false),
                (
                    Coins.CurrentBalance,
                    Coins.IsBalanceKnown,
                    Coins.currentBalanceString,
                    LoadingOverlay.IsShown
                )
            );
            game.Network.Mend("/v1/");
            Assert.Equal(250, game.Await(Coins.UpdateBalance(false)));
            Assert.Equal("250", Coins.currentBalanceString);
        }
        // A negative balance is well-formed JSON but makes no sense as a count, so it is treated
        // like an unreadable reply.
        game.Network.Answer("get-balance", """{"balance":-5}""");
        Assert.Equal((0, "?"), (game.Await(Coins.UpdateBalance(false)), Coins.currentBalanceString));
    }

    [Fact]
    public void The_open_account_panel_counts_coins_that_could_not_be_counted_once_the_service_answers_again()
    {
        using var game = TestGame.SignedIn();
        var shown = game.Find<CoinRecount>().Node.Get<Label>()!;
        game.Network.Answer("get-balance", BadReply.Refused);
        game.Await(Coins.UpdateBalance(false));
        game.Click("Account");
        game.Wait(1);
        Assert.Equal("?", shown.Text);
        int asked = game.Network.Sent("get-balance").Count;

        game.Network.Mend("get-balance");
        // The open panel tries again by itself after about five seconds, and a single request must
        // be enough to replace the "?".
        Assert.InRange(game.WaitUntil(() => shown.Text == "250"), 4, 6);
        Assert.Equal(asked + 1, game.Network.Sent("get-balance").Count);

        // Closed, it leaves the service alone; open again, it asks at once.
        game.Press(Key.Escape);
        game.Network.Answer("get-balance", BadReply.Refused);
        game.Await(Coins.UpdateBalance(false));
        asked = game.Network.Sent("get-balance").Count;
        // Twelve seconds is more than twice the panel's retry time, so a closed panel that still
        // asked would be caught.
        game.Wait(12);
        Assert.Equal(asked, game.Network.Sent("get-balance").Count);
        game.Network.Mend("get-balance");
        game.Click("Account");
        // Half a second is far below the retry time, so the one new request can only come from
        // opening the panel.
        game.Wait(0.5f);
        Assert.Equal(
            ("250", "250", asked + 1),
            (shown.Text, Coins.currentBalanceString, game.Network.Sent("get-balance").Count)
        );
    }

    /// <summary>
    /// Besides a good rate, the cases cover a reply that is valid JSON but holds no object, and a
    /// rate below zero. Both must fall back to 500.
    /// </summary>
    [Theory]
    [InlineData("""{"conversion_rate":320}""", 320)]
    [InlineData("null", 500)]
    [InlineData("""{"conversion_rate":-3}""", 500)]
    public void The_rate_is_the_services_or_else_the_default(string reply, int rate)
    {
        using var game = TestGame.Start(
            new() { Network = network => network.Answer("get-conversion-rate", reply) }
        );
        Assert.Equal(rate, Coins.CreditToJadeRatio);
    }

    [Fact]
    public void A_balance_that_arrives_after_its_player_has_left_is_ignored()
    {
        using var game = TestGame.SignedIn();
        // Delay holds the reply back until deliver is called. The frame lets the request leave
        // first, so the sign-out falls between question and answer.
        var deliver = game.Network.Delay("get-balance");
        var reading = Coins.UpdateBalance(false);
        game.Frames();
        game.SignOut();
        deliver();
        Assert.Equal((0, 0), (game.Await(reading), Coins.CurrentBalance));
    }

    [Fact]
    public void The_services_costumes_are_copied_in_once_at_start_up_and_the_wearable_ones_shown()
    {
        using var game = TestGame.SignedIn();
        var catalogue = AssetsManager.Instance;
        var pieces = new[] { ClotheType.Body, ClotheType.Shoes, ClotheType.Leg }
            .Select(slot => catalogue.allClothes.First(piece => piece.type == slot))
            .ToList();
        var ids = pieces.ConvertAll(piece => piece.itemID);
        catalogue.orderClothings.AddRange(pieces);
        // The third piece is already owned before the service's list arrives, so it must be
        // neither counted again nor announced as new.
        game.Save.AddItemObtained(new ObtainedItem(ids[2], ItemType.Costume));
        // The service claims three of each, and adds an id the catalogue doesn't have. The save
        // must end with one of each known piece and nothing for the unknown id.
        game.Network.Answer(
            "get-user-items",
            Json.Write(ids.Append("unheard_of").Select(id => new UserItem(id, 3)))
        );
        int announcements = 0;
        AssetsManager.OnClothePurchased += () => announcements++;

        game.WaitUntil(() => game.ShowsText("You've obtained these items!"), patience: 5);
        // Two pieces are new but only one preview is shown, and the purchase event fires once for
        // the whole batch. Asking again must bring an empty list, not null, which stands for a
        // failed request.
        Assert.Single(ShopProductPreviewPanel.Instance!.productsPreviewHolder.Children);
        Assert.Empty(game.Await(Coins.AddUserObtainedItems(true))!);
        Assert.All(ids, id => Assert.Equal(1, game.Save.GetObtainedItem(id)!.quantity));
        Assert.Equal((1, false), (announcements, game.Save.HasObtainedItem("unheard_of")));
    }
}
