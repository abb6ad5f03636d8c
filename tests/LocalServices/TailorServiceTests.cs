/*
 * Follows tailor orders from payment to delivery, sale or refund, using a clock that the tests
 * move by hand. Order charges 100 coins at once, and the outcome shows only after SignInAfter has
 * moved services.Host.Now on by an hour in all. That clock is shared by the players of a test, and
 * a token taken before a long step has to be replaced by a new sign-in. Coins, Column and OnSale
 * turn replies into plain values to compare.
 */
namespace ZestyRoamer.Tests;

public sealed class TailorServiceTests : IDisposable
{
    const string App = GameSettings.AppId;
    /// <summary>
    /// A data URI with no bytes after the header: an order with a message is accepted with it.
    /// Picture appends real content to the same prefix.
    /// </summary>
    const string NoPicture = "data:image/png;base64,";
    const string Items = "/v1/items/get-user-items/" + App;
    const string Orders = "/v1/tailor/query-user-orders/" + App;
    /// <summary>
    /// Must equal the limit that the service keeps, since the test expects exactly this many orders
    /// to pass and the next to get a 409.
    /// </summary>
    const int MostPending = 10;

    readonly TestServices services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void Orders_are_filled_after_an_hour_until_the_packs_run_out_and_then_refunded()
    {
        string pim = services.SignUp();
        // Two orders at 100 coins each bring pim from 250 to 50.
        for (int i = 0; i < 2; i++)
            Assert.Equal(200, Order(pim).Status);
        string nori = services.SignUp("nori@example.test");
        Assert.Equal("[]", services.Get(Orders, nori).Text);
        Assert.Equal(200, Order(nori).Status);

        pim = SignInAfter(minutes: 59);
        // A minute short of the hour the coins are gone, but nothing is delivered and the sale
        // list still has its 4 packs.
        Assert.Equal((50, "[]", 4), (Coins(pim), services.Get(Items, pim).Text, OnSale("price").Count));

        pim = SignInAfter(minutes: 1);
        Assert.Equal(["completed", "completed"], Column(services.Get(Orders, pim), "status"));
        Assert.Equal(
            (50, 6, 6),
            (Coins(pim), services.Get(Items, pim).Body.AsArray().Count, OnSale("price").Count)
        );
        // Zero minutes leaves the clock alone and only fetches a fresh token, as nori's first one
        // dates from an hour ago.
        nori = SignInAfter(minutes: 0, "nori@example.test");
        Assert.Equal(250, Coins(nori));
        Assert.Equal(["rejected"], Column(services.Get(Orders, nori), "status"));
        Assert.DoesNotContain(OnSale("owner"), owner => owner.Contains("pim"));
    }

    [Fact]
    public void A_sale_is_charged_and_counted_once_and_pays_the_owner_a_share()
    {
        const string Pack = "costume_pack_strawberry";
        string pim = services.SignUp();
        Order(pim);
        // The pack cannot be bought until the order that yields it is filled.
        Assert.Equal(404, Buy(pim, Pack).Status);

        pim = SignInAfter(minutes: 60);
        string nori = services.SignUp("nori@example.test");
        Assert.Equal(400, Buy(nori, Pack, amount: 2).Status);
        // The order matters: nori's first purchase is charged, the second is a repeat, and pim
        // buys a pack already owned. All succeed, but only the first moves coins.
        Assert.All([nori, nori, pim], buyer => Assert.Equal(200, Buy(buyer, Pack).Status));
        // Nori pays 100 once, 250 to 150. Pim had 150 after ordering and gains a share of 20. The
        // newest pack is last in the list and counts one sale.
        Assert.Equal((150, 170, "1"), (Coins(nori), Coins(pim), OnSale("total_buy")[^1]));
        Assert.Equal(services.Get(Items, pim).Text, services.Get(Items, nori).Text);
    }

    [Fact]
    public void A_bad_order_is_refused_and_costs_nothing()
    {
        string pim = services.SignUp();
        Assert.Equal((401, 401), (Order("forged").Status, services.Get(Orders).Status));
        // Each order changes one argument of an order that would otherwise be accepted, so the
        // refusal is due to that argument. The array has one byte more than 2 MiB, and the last
        // flag lacks its final 30 bytes.
        Assert.All(
            [
                Order(pim, message: "  "),
                Order(pim, message: new string('x', 2001)),
                Order(pim, image: "https://example.test/a.png"),
                Order(pim, image: NoPicture + "!!"),
                Order(pim, image: NoPicture + Convert.ToBase64String("not a picture"u8)),
                Order(pim, image: NoPicture + Convert.ToBase64String(new byte[(2 << 20) + 1])),
                Order(pim, image: Picture([.. "\x89PNG\r\n\x1a\n<html><script>alert(1)</script></html>"u8])),
                Order(pim, image: Picture(Studio.Flag(3000, 3000).EncodePng())),
                Order(pim, image: Picture(Studio.Flag().EncodePng()[..^30])),
                Order(pim, app: "another.app"),
            ],
            reply => Assert.InRange(reply.Status, 400, 413)
        );
        Assert.Equal((250, "[]"), (Coins(pim), services.Get(Orders, pim).Text));
    }

    [Fact]
    public void A_sound_picture_is_taken_and_an_account_waits_for_a_bounded_number_of_orders()
    {
        string pim = services.SignUp();
        // Adds 2000 coins to the opening 250, so that the limit on waiting orders is met long
        // before the money runs out.
        TestServices.Execute(
            services.Folder,
            "INSERT INTO coin_ledger (account_id, coins, purpose) SELECT id, 2000, 'gift' FROM accounts"
        );
        string picture = Picture(Studio.Flag().EncodePng());
        for (int i = 0; i < MostPending; i++)
            Assert.Equal(200, Order(pim, message: "", image: picture).Status);
        // Pim still has 1250 coins, so this refusal is about the ten waiting orders and not the
        // price.
        Assert.Equal(409, Order(pim).Status);
        Assert.Equal(2250 - 100 * MostPending, Coins(pim));

        pim = SignInAfter(minutes: 60);
        // After the hour those ten no longer wait, which makes room for a new one.
        Assert.Equal(200, Order(pim).Status);
    }

    static string Picture(byte[] file) => NoPicture + Convert.ToBase64String(file);

    /// <summary>
    /// Keeps the order of the rows and gives numbers as text too. A reply that is not an array, or
    /// a row without the key, throws and so fails the test.
    /// </summary>
    static List<string> Column(ServiceReply reply, string key) =>
        [.. reply.Body.AsArray().Select(row => row![key]!.ToString())];

    // A token does not last the hour that an order takes.
    string SignInAfter(int minutes, string email = TestServices.Email)
    {
        // The clock moves before the login, so the token is issued at the new time. Steps add up:
        // 59 and then 1 make the full hour.
        services.Host.Now += TimeSpan.FromMinutes(minutes);
        string login = Json.Write(new { email, password = TestServices.Password });
        return services.Post("/auth/v1/token?grant_type=password", login)["access_token"];
    }

    ServiceReply Order(
        string token,
        string message = "A red hat",
        string image = NoPicture,
        string app = App
    ) =>
        services.Post(
            "/v1/tailor/create-order",
            Json.Write(new { request = new { image, message }, app_id = app }),
            token
        );

    ServiceReply Buy(string token, string pack, int amount = 1) =>
        services.Post("/v1/credit/buy-item", Json.Write(new { item_id = pack, amount }), token);

    int Coins(string token) => int.Parse(services.Get("/v1/credit/get-balance", token)["balance"]);

    List<string> OnSale(string key) =>
        Column(services.Post("/v1/tailor/query-public-orders/", Json.Write(new { app_id = App })), key);
}
