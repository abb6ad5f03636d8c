/*
 * Tests the tailor's shop from its list of packs to buying one, along with the player's order
 * history. Most tests act through clicks, then read the cards of the live handler, the network's
 * record of requests and the player's balance. Where the order or wording of the list matters,
 * List replaces the service's reply before the shop is opened. Time is the test host's: PassAnHour
 * moves its clock to let orders be completed. Cards are built again after a purchase, so they are
 * looked up afresh instead of being kept.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class TailorShopTests
{
    const string PublicList = "query-public-orders";
    const string OwnOrders = "query-user-orders";
    const string RejectedNotice = "unfortunately cancelled";
    const string JadePack = "com.tapirclover.byway.jadepack.1.items_36";

    static List<ClothingGroup> Packs => AssetsManager.Instance.orderClothingGroups;
    static TailorShopHandler Tailor => Scenes.Find<TailorShopHandler>()!;
    /// <summary>
    /// Turns the cards on screen into positions in Packs, so that an expected order can be written
    /// as plain numbers.
    /// </summary>
    static List<int> Shown => Tailor.spawnedCostumes.ConvertAll(card => Packs.IndexOf(card.clothingGroup!));

    [Fact]
    public void Every_pack_of_the_content_is_one_the_service_sells_with_the_same_pieces()
    {
        // A buyer for each pack.
        using var game = TestGame.Start(
            new TestSetup
            {
                SignedInAs = TestServices.Email,
                ServiceLimits = new() { SignUpsPerAddressPerHour = 100 },
            }
        );
        var client = new TailorAPIHandler();
        // Finished orders add to what is on sale: the shop lists four packs at first and five
        // after one delivery. Two wishes are needed for the service's list to match the whole
        // content.
        game.Await(client.SendRequest("First wish", null, 10));
        game.Await(client.SendRequest("Second wish", null, 10));
        PassAnHour(game);
        var onSale = game.Await(client.GetAllCompletedOrdersPublicInfo(10))!;
        // Sorted but not made distinct, so a pack listed twice fails as surely as a missing one.
        Assert.Equal(
            Packs.Select(pack => pack.packID).Order(),
            onSale.Select(entry => entry.inGameID).Order()
        );

        foreach (var pack in Packs)
        {
            // A new buyer holds nothing from the other packs, so the items held are exactly what
            // this one delivered.
            string buyer = game.Services.SignUp(pack.packID + "@example.test");
            game.Services.Post(
                "/v1/credit/buy-item",
                Json.Write(new { item_id = pack.packID, amount = 1 }),
                buyer
            );
            var held = Json.Read<List<UserItem>>(
                game.Services.Get("/v1/items/get-user-items/" + GameSettings.AppId, buyer).Text
            )!;
            Assert.Equal(
                pack.clothes.Select(piece => piece.itemID).Order(),
                held.Select(item => item.id).Order()
            );
        }
    }

    [Fact]
    public void A_pack_is_paid_for_delivered_and_counted_only_when_the_purchase_goes_through()
    {
        using var game = TestGame.Online();
        Open(game, "Tailor");
        Open(game, "Order a costume");
        Assert.True(game.ShowsText("You must login"));
        game.Click("OK");
        // The player is still signed out, so the purchase has to stop before a request is made.
        Buy(game);
        Assert.Empty(game.Network.Sent("buy-item"));

        game.SignIn();
        var pack = Tailor.spawnedCostumes[0].clothingGroup!;
        // The label carries markup after the number, so the text is cut at the first tag before it
        // is parsed.
        int price = int.Parse(Tailor.spawnedCostumes[0].priceText.Text.Split('<')[0]);
        (int, bool, int) State() =>
            (
                CreditManager.Instance.CurrentBalance,
                AssetsManager.Instance.AlreadyObtainedClothingGroup(pack),
                game.Events.Count(each => each.Name == "order_costume_purchased")
            );

        game.Network.Answer("buy-item", BadReply.Stall);
        Buy(game);
        Assert.True(game.ShowsText("could not sell you " + ShopOrderCostume.NameOf(pack) + " just now"));
        Assert.Equal((250, false, 0), State());

        // The service charges, and its reply is lost.
        game.Click("OK");
        // The charge has gone through when the reply is dropped, so the game must find that out
        // and deliver, not report a failure.
        game.Network.AnswerAfterServing("buy-item", BadReply.Dropped);
        Buy(game);
        Assert.Contains("You've obtained these items!", game.Texts);
        Assert.Equal((250 - price, true, 1), State());

        game.Click("OK");
        Assert.Contains("Obtained", game.Texts);
        Assert.False(Tailor.spawnedCostumes[0].purchaseButton.IsRunning);
        // Clicks the card itself, not its purchase button, which opens the preview.
        game.Click(Tailor.spawnedCostumes[0].Node.Get<Button>()!);
        Assert.True(game.ShowsText("was requested by"));
    }

    [Fact]
    public void A_price_the_player_cannot_pay_is_pale_and_a_refusal_says_why()
    {
        using var game = TestGame.Online();
        Open(game, "Tailor");
        // A purchase builds the cards again.
        static ShopOrderCostume Card() => Tailor.spawnedCostumes[0];
        var (pack, price) = (Card().clothingGroup!, Card().price);
        // Signed out, the price is already shown as one that cannot be paid; signing in with 250
        // coins turns it to the normal colour.
        Assert.Equal(Theme.Rose, Card().priceText.Color);
        game.Click(Card().purchaseButton);
        Assert.True(game.ShowsText("Sign in with the account button at the top of the warp screen."));

        game.Click("OK");
        game.SignIn();
        Assert.Equal(Theme.Ink, Card().priceText.Color);
        // Spent elsewhere, so that the coins counted here are more than the service holds.
        int left = price - 5;
        game.Services.Post(
            "/v1/credit/buy-item",
            Json.Write(new { item_id = JadePack, amount = 250 - left }),
            game.Token
        );
        string refusal =
            $"Not enough coins for {ShopOrderCostume.NameOf(pack)}: it takes {price}, and you have {left}.";
        // The game believes the coins suffice, so this purchase does reach the service, whose
        // refusal brings the true balance.
        Buy(game);
        Assert.True(game.ShowsText(refusal));
        Assert.Equal(
            (Theme.Rose, 1, false),
            (
                Card().priceText.Color,
                game.Network.Sent("buy-item").Count,
                AssetsManager.Instance.AlreadyObtainedClothingGroup(pack)
            )
        );

        // Known to be short, it is refused without asking, and the coins that fell short stand out.
        game.Click("OK");
        // Clicked without the confirmation that Buy gives, since the refusal now comes at once.
        game.Click(Card().purchaseButton);
        game.Wait(0.2f);
        Assert.True(game.ShowsText(refusal));
        // Looked at 0.2 seconds after the click, while the amount is still reddened and enlarged.
        Assert.True(Tailor.creditAmountText is { Color.G: < 0.5f, Node.Scale.X: > 1 });
        Assert.Single(game.Network.Sent("buy-item"));
    }

    [Fact]
    public void The_sorts_are_stable_put_bad_dates_last_and_use_a_packs_first_entry()
    {
        using var game = TestGame.AtHub();
        // Pack 1 is dated 16:00 UTC on the first of January, four hours before pack 2, though its
        // written date is a day later. The date of pack 0 cannot be read. Pack 3 comes twice, and
        // its first entry counts: sold 5, dated 2029. The unknown id gets no card.
        List(
            game,
            Entry(0, "soon", sold: 5),
            Entry(1, "2030-01-02T01:00:00+09:00", sold: 5),
            Entry(2, "2030-01-01T20:00:00Z", sold: 7),
            Entry(3, "2029-06-01", sold: 5),
            Entry(3, "2031-01-01", sold: 0),
            new { in_game_id = "unheard_of" }
        );
        Open(game, "Tailor");
        Assert.Equal([1, 2, 3, 0], Shown);
        Assert.True(game.ShowsText("soon"));
        // Packs 1, 3 and 0 tie at 5 sold, so "Best sellers" keeps the order they had before. After
        // the opening order 1 precedes 3; after "Oldest" 3 precedes 1. The order of the steps is
        // therefore part of the test.
        foreach (
            var (tab, order) in new (string, int[])[]
            {
                ("Best sellers", [2, 1, 3, 0]),
                ("Oldest", [3, 1, 2, 0]),
                ("Best sellers", [2, 3, 1, 0]),
            }
        )
        {
            Open(game, tab);
            Assert.Equal(order, Shown);
            Assert.False(game.CanClick(tab));
        }
    }

    [Fact]
    public void A_list_that_cannot_be_fetched_is_asked_for_again_and_a_fetched_one_is_kept()
    {
        using var game = TestGame.Online();
        game.Network.Answer(PublicList, BadReply.Garbage);
        Open(game, "Tailor");
        Assert.Equal((0, true), (Shown.Count, game.ShowsText("cannot be reached")));

        game.Network.Mend(PublicList);
        // The first reopening fetches the list, the second must use what was fetched. With the
        // failed attempt that makes two requests in all.
        for (int i = 0; i < 2; i++)
        {
            game.Press(Key.Escape);
            Open(game, "Tailor");
            Assert.Equal(
                (4, false),
                (Tailor.costumesHolder.Children.Count, game.ShowsText("cannot be reached"))
            );
        }
        Assert.Equal(2, game.Network.Sent(PublicList).Count);
        Assert.Equal($$"""{"app_id": "{{GameSettings.AppId}}"}""", game.Network.Sent(PublicList)[0].Body);
    }

    [Fact]
    public void Opened_at_a_pack_over_another_panel_it_scrolls_there_and_shows_the_owner_as_plain_text()
    {
        // Holds real markup and something that resembles an escape, to show whether the name is
        // passed through literally.
        const string Owner = "<size=90></size><lt>Eve";
        using var game = TestGame.AtHub();
        // The dates run from 2030-01-09 for pack 0 down to 2030-01-04 for pack 5, which puts pack
        // 5 at the far end, where the shop has to scroll to it.
        List(
            game,
            [.. Enumerable.Range(0, 6).Select(pack => Entry(pack, $"2030-01-0{9 - pack}", owner: Owner))]
        );
        Open(game, "Characters");
        Tailor.OpenShop(Packs[5].packID);
        game.Wait(0.5f);
        game.Click(Tailor.spawnedCostumes[5].Node.Get<Button>()!);

        string preview = ShopProductPreviewPanel.Instance!.previewText.Text;
        var asShown = new Label(preview.Split('\n')[1], 24).WithTags();
        // Compares sizes, not strings. The preview's second line is laid out with its tags obeyed
        // and must measure the same as the plain sentence at size 15; a tag in the name that took
        // effect would change the measure.
        Assert.Equal(
            new Label("This custom costume was requested by " + Owner, 15).PreferredSize,
            asShown.PreferredSize
        );
    }

    [Fact]
    public void The_history_follows_an_order_to_its_delivery_and_is_gone_with_its_player()
    {
        using var game = TestGame.SignedIn();
        game.Await(new TailorAPIHandler().SendRequest("A red hat", null, 10));
        Open(game, "Tailor");
        Open(game, "My orders");
        Assert.Contains("- Order 1. Created at 2030-03-01. Status: pending", game.Texts);
        Assert.False(game.CanClick("Next page"));

        Open(game, "Close");
        PassAnHour(game);
        Open(game, "My orders");
        Assert.True(game.ShowsText("Status: completed") && game.ShowsText("You've obtained these items!"));
        // The delivered costume joins the four packs, stands first and is already marked as
        // obtained.
        Assert.Equal((5, true), (Shown.Count, Tailor.spawnedCostumes[0].obtainedText.Active));

        game.SignOut();
        Assert.False(game.ShowsText("- Order"));
    }

    [Fact]
    public void A_rejection_is_announced_once_for_good_and_a_long_history_has_pages()
    {
        using var game = TestGame.SignedIn();
        // Twenty rejected orders serve both halves of the test. Their date is unreadable and is
        // expected on screen just as written.
        game.Network.Answer(
            OwnOrders,
            Json.Write(
                Enumerable
                    .Range(1, 20)
                    .Select(id => new
                    {
                        id = $"{id}",
                        status = "rejected",
                        created_at = "one day",
                    })
            )
        );
        game.WaitUntil(() => game.ShowsText(RejectedNotice), patience: 6);
        game.Restart();
        // As long as the patience allowed above, so that a second announcement would have had time
        // to appear.
        game.Wait(6);
        // Two requests, one on each side of the restart: the orders were asked for again, and the
        // notice was still held back.
        Assert.Equal((2, false), (game.Network.Sent(OwnOrders).Count, game.ShowsText(RejectedNotice)));

        Open(game, "Tailor");
        Open(game, "My orders");
        Assert.True(game.ShowsText("Created at one day."));
        // The first and last steps push against the ends: going back from page 1 stays at 1/3, and
        // going on from page 3 stays at 3/3.
        foreach (
            var (button, page) in new[]
            {
                ("Previous page", "1/3"),
                ("Next page", "2/3"),
                ("Next page", "3/3"),
                ("Next page", "3/3"),
            }
        )
        {
            game.Click(button);
            Assert.Contains(page, game.Texts);
        }
    }

    static object Entry(int pack, string completed, int sold = 0, string owner = "Pim") =>
        new
        {
            in_game_id = Packs[pack].packID,
            completed_at = completed,
            total_buy = sold,
            owner,
            price = 10,
        };

    /// <summary>
    /// Must come before the shop is opened, because a list once fetched is kept.
    /// </summary>
    static void List(TestGame game, params object[] entries) =>
        game.Network.Answer(PublicList, Json.Write(entries));

    static void PassAnHour(TestGame game)
    {
        game.Host.Now += TimeSpan.FromHours(1);
        // Moving the clock does nothing by itself; the game needs a moment to run and notice the
        // new time.
        game.Wait(0.2f);
    }

    static void Open(TestGame game, string button)
    {
        game.Click(button);
        game.Wait(0.5f);
    }

    static void Buy(TestGame game)
    {
        game.Click(Tailor.spawnedCostumes[0].purchaseButton);
        game.Click("OK");
        // The overlay stays up while the purchase is under way, so its going marks the end of the
        // request. The wait after it lets the resulting dialog and cards appear.
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        game.Wait(0.3f);
    }
}
