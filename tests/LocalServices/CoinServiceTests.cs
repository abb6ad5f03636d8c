/*
 * Checks that coins are charged once per purchase id, through repeats, races, refusals and a
 * restart of the service on the same data. A new account starts with 250 coins, and a tailor order
 * costs 100, which the expected balances build on. Buy and Order send purchases, Outcome asks what
 * became of an id, and Coins reads the balance. Outcome also changes state, since asking after an
 * unknown id voids it, so the order of calls matters.
 */
using Microsoft.Data.Sqlite;
using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Tests;

public sealed class CoinServiceTests : IDisposable
{
    const string JadePack = GameSettings.AppId + ".jadepack.1.items_36";
    /// <summary>
    /// Must match the number of purchases the service keeps per account, as the row count below is
    /// exact.
    /// </summary>
    const int MostKept = 200;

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
        // Whole-number division rounds down, so the coins must buy at least two ten-pulls and
        // fewer than six.
        Assert.InRange(coins * rate / tenPull, 2, 5);
        Assert.InRange((int)services.Get("/v1/tailor/get-public-config").Body["price"]!, 1, coins);
    }

    [Fact]
    public void A_purchase_is_charged_once_under_its_id_and_answered_as_it_was_the_first_time()
    {
        string pim = services.SignUp();
        var first = Buy(pim, 3, "first");
        // With the call above, this makes three sends of one purchase; the replies match to the
        // letter and only 3 coins go, 250 to 247.
        Assert.Equal((200, first.Text), (Buy(pim, 3, "first").Status, Buy(pim, 3, "first").Text));
        Assert.Equal((247, "charged"), (Coins(pim), Outcome(pim, "first")));

        // A refusal stands too, and one coin under its id is no second try.
        Assert.Equal(
            (402, 402, 422),
            (Buy(pim, 248, "short").Status, Buy(pim, 248, "short").Status, Buy(pim, 1, "short").Status)
        );
        Assert.Equal((247, "refused"), (Coins(pim), Outcome(pim, "short")));

        Assert.All([Order(pim, "order"), Order(pim, "order")], reply => Assert.Equal(200, reply.Status));
        // Two sends of one order cost 100 once: 247 less 100 is 147.
        Assert.Equal(147, Coins(pim));
        Assert.Single(services.Get("/v1/tailor/query-user-orders/" + GameSettings.AppId, pim).Body.AsArray());

        string nori = services.SignUp("nori@example.test");
        // Ids belong to an account: "first" is already used by the other player, yet here it is
        // charged as a new purchase.
        Assert.Equal((200, 247), (Buy(nori, 3, "first").Status, Coins(nori)));
    }

    [Fact]
    public void Asking_after_a_purchase_that_never_arrived_calls_it_off()
    {
        string pim = services.SignUp();
        // These questions must come before the purchases, as they are what marks the two ids void.
        // The late arrivals then get 409 and cost nothing.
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

    [Fact]
    public void An_id_stands_for_what_was_first_asked_with_it_and_another_purchase_under_it_is_refused()
    {
        string pim = services.SignUp();
        Assert.Equal(200, Buy(pim, 10, "ten").Status);
        Assert.Equal(200, Order(pim, "hat").Status);
        // Six groups of four, whose order the slices below rely on. Indexes 0 to 3 and 12 to 15
        // repeat the first request and get 200; the rest change the amount, the message or the
        // kind of purchase and get 422.
        Func<ServiceReply>[] repeats =
        [
            .. Enumerable.Repeat(() => Buy(pim, 10, "ten"), 4),
            .. Enumerable.Repeat(() => Buy(pim, 200, "ten"), 4),
            .. Enumerable.Repeat(() => Order(pim, "ten"), 4),
            .. Enumerable.Repeat(() => Order(pim, "hat"), 4),
            .. Enumerable.Repeat(() => Order(pim, "hat", "A blue hat"), 4),
            .. Enumerable.Repeat(() => Buy(pim, 3, "hat"), 4),
        ];
        var replies = AtOnce(repeats);
        Assert.Equal(
            [200, 200, 200, 200, 422, 422, 422, 422, 422, 422, 422, 422, 200, 200, 200, 200],
            replies[..16].Select(reply => reply.Status)
        );
        Assert.All(replies[16..], reply => Assert.Equal(422, reply.Status));
        Assert.Equal((422, "purchase_id_reused"), ((int)replies[4].Body["code"]!, replies[4]["reason"]));
        // 250 less 10 for the coins and 100 for the one hat; none of the 24 repeats cost anything.
        Assert.Equal(140, Coins(pim));
        Assert.Single(services.Get("/v1/tailor/query-user-orders/" + GameSettings.AppId, pim).Body.AsArray());

        // A new id sent with twelve amounts at once is one purchase, of one of them.
        var race = AtOnce([
            .. Enumerable.Range(1, 12).Select(coins => (Func<ServiceReply>)(() => Buy(pim, coins, "race"))),
        ]);
        // Whichever amount gets in first wins. If 7 does, the other eleven get 422 and the balance
        // is 133.
        int made = Assert.Single(Enumerable.Range(1, 12), coins => race[coins - 1].Status == 200);
        Assert.Equal(11, race.Count(reply => reply.Status == 422));
        Assert.Equal(140 - made, Coins(pim));
    }

    [Fact]
    public void Questions_after_ids_never_sent_leave_a_bounded_number_kept_for_the_account()
    {
        var (pim, nori) = (services.SignUp(), services.SignUp("nori@example.test"));
        // This row is older than all the questions that follow, so trimming by age across accounts
        // would take it first.
        Assert.Equal(200, Buy(nori, 3, "noris").Status);
        var asked = AtOnce([
            .. Enumerable
                .Range(0, 2 * MostKept)
                .Select(i =>
                    (Func<ServiceReply>)(() => services.Get($"/v1/credit/get-purchase/lost-{i}", pim))
                ),
        ]);
        Assert.All(asked, reply => Assert.Equal("void", reply["status"]));

        using var database = new SqliteConnection(
            $"Data Source={services.Folder}/services/services.db;Pooling=false"
        );
        database.Open();
        using var count = new SqliteCommand("SELECT count(*) FROM coin_purchases", database);
        // 400 questions leave 200 rows, plus the other account's one. SQLite counts come back as
        // long, hence 1L.
        Assert.Equal(MostKept + 1L, count.ExecuteScalar());
        // The newest are the ones kept, and another account's are untouched.
        Assert.Equal(
            (409, "charged"),
            (Buy(pim, 3, $"lost-{2 * MostKept - 1}").Status, Outcome(nori, "noris"))
        );
    }

    [Fact]
    public void Purchases_kept_before_ids_remembered_what_was_asked_are_answered_as_they_were()
    {
        var folder = Directory.CreateTempSubdirectory("zesty-");
        try
        {
            string pim;
            // The first service has to be closed before its table is altered and a second one
            // opens the same folder.
            using (var earlier = new TestServices(new ServiceLimits(), folder.FullName))
            {
                pim = earlier.SignUp();
                Assert.Equal(200, earlier.Post("/v1/credit/buy-item", Purchase(3, "first"), pim).Status);
            }
            // The row of "first" now has no record of what was asked with it.
            TestServices.Execute(folder.FullName, "ALTER TABLE coin_purchases DROP COLUMN request");

            using var later = new TestServices(new ServiceLimits(), folder.FullName);
            // "first" is answered without a new charge, and "second" is bound to its 4 coins, so 5
            // under that id is refused. That leaves 250 - 3 - 4 = 243.
            Assert.Equal(
                (200, 200, 422),
                (
                    later.Post("/v1/credit/buy-item", Purchase(3, "first"), pim).Status,
                    later.Post("/v1/credit/buy-item", Purchase(4, "second"), pim).Status,
                    later.Post("/v1/credit/buy-item", Purchase(5, "second"), pim).Status
                )
            );
            Assert.Equal("243", later.Get("/v1/credit/get-balance", pim)["balance"]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Replies are stored at the index of their request, whatever order they finish in. Each slot
    /// has one writer, so no lock is needed, and Parallel.For returns only when all are done.
    /// </summary>
    static ServiceReply[] AtOnce(Func<ServiceReply>[] requests)
    {
        var replies = new ServiceReply[requests.Length];
        Parallel.For(
            0,
            requests.Length,
            new() { MaxDegreeOfParallelism = 32 },
            i => replies[i] = requests[i]()
        );
        return replies;
    }

    ServiceReply Buy(string token, int coins, string id) =>
        services.Post("/v1/credit/buy-item", Purchase(coins, id), token);

    static string Purchase(int coins, string id) =>
        Json.Write(
            new
            {
                item_id = JadePack,
                amount = coins,
                purchase_id = id,
            }
        );

    /// <summary>
    /// The message is part of what an id stands for, so a different one under the same id makes a
    /// different order.
    /// </summary>
    ServiceReply Order(string token, string id, string message = "A red hat") =>
        services.Post(
            "/v1/tailor/create-order",
            Json.Write(
                new
                {
                    request = new { image = "data:image/png;base64,", message },
                    app_id = GameSettings.AppId,
                    purchase_id = id,
                }
            ),
            token
        );

    /// <summary>
    /// Not a mere read: an id the service has not seen becomes void, and a later purchase under it
    /// gets 409.
    /// </summary>
    string Outcome(string token, string id) => services.Get("/v1/credit/get-purchase/" + id, token)["status"];

    int Coins(string token) => int.Parse(services.Get("/v1/credit/get-balance", token)["balance"]);
}
