namespace ZestyRoamer.Tests;

public sealed class CoinServiceTests : IDisposable
{
    const string JadePack = GameSettings.AppId + ".jadepack.1.items_36";

    readonly TestServices services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void A_new_accounts_coins_are_worth_a_few_ten_pulls_and_pay_for_a_tailor_order()
    {
        int coins = Coins(services.SignUp());
        int rate = (int)
            services.Get($"/v1/credit/get-conversion-rate-ingame/{GameSettings.AppId}").Body[
                "conversion_rate"
            ]!;
        int tenPull = 10 * MoneyManager.SPECIALPASS_TO_STELLARJADE_RATIO;
        Assert.InRange(coins * rate / tenPull, 2, 5);
        Assert.InRange((int)services.Get("/v1/tailor/get-public-config").Body["price"]!, 1, coins);
    }

    [Fact]
    public void A_purchase_is_charged_once_under_its_id_and_answered_as_it_was_the_first_time()
    {
        string pim = services.SignUp();
        var first = Buy(pim, 3, "first");
        Assert.Equal((200, first.Text), (Buy(pim, 3, "first").Status, Buy(pim, 3, "first").Text));
        Assert.Equal((247, "charged"), (Coins(pim), Outcome(pim, "first")));

        // A refusal stands too, though one coin would have been enough.
        Assert.Equal((402, 402), (Buy(pim, 248, "short").Status, Buy(pim, 1, "short").Status));
        Assert.Equal((247, "refused"), (Coins(pim), Outcome(pim, "short")));

        Assert.All([Order(pim, "order"), Order(pim, "order")], reply => Assert.Equal(200, reply.Status));
        Assert.Equal(147, Coins(pim));
        Assert.Single(services.Get("/v1/tailor/query-user-orders/" + GameSettings.AppId, pim).Body.AsArray());

        string nori = services.SignUp("nori@example.test");
        Assert.Equal((200, 247), (Buy(nori, 3, "first").Status, Coins(nori)));
    }

    [Fact]
    public void Asking_after_a_purchase_that_never_arrived_calls_it_off()
    {
        string pim = services.SignUp();
        Assert.Equal(("void", "void"), (Outcome(pim, "lost"), Outcome(pim, "lost-order")));
        Assert.Equal((409, 409), (Buy(pim, 3, "lost").Status, Order(pim, "lost-order").Status));
        Assert.Equal(
            (250, "[]"),
            (Coins(pim), services.Get("/v1/tailor/query-user-orders/" + GameSettings.AppId, pim).Text)
        );

        Assert.All(
            [Buy(pim, 3, ""), Buy(pim, 3, new string('x', 65)), services.Get("/v1/credit/get-purchase/lost")],
            reply => Assert.InRange(reply.Status, 400, 401)
        );
    }

    ServiceReply Buy(string token, int coins, string id) =>
        services.Post(
            "/v1/credit/buy-item",
            Json.Write(
                new
                {
                    item_id = JadePack,
                    amount = coins,
                    purchase_id = id,
                }
            ),
            token
        );

    ServiceReply Order(string token, string id) =>
        services.Post(
            "/v1/tailor/create-order",
            Json.Write(
                new
                {
                    request = new { image = "data:image/png;base64,", message = "A red hat" },
                    app_id = GameSettings.AppId,
                    purchase_id = id,
                }
            ),
            token
        );

    string Outcome(string token, string id) => services.Get("/v1/credit/get-purchase/" + id, token)["status"];

    int Coins(string token) => int.Parse(services.Get("/v1/credit/get-balance", token)["balance"]);
}
