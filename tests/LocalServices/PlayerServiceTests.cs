/*
 * Drives the player services through their request paths and judges them by status and reply.
 * xUnit builds the class anew for each test, so each has its own TestServices, where a new player
 * starts with 250 coins and nothing saved. The tests cover who may reach which data, malformed
 * requests, and purchases from many threads. Where a request must change nothing, the balance and
 * the saved data are read back afterwards.
 */
namespace ZestyRoamer.Tests;

public sealed class PlayerServiceTests : IDisposable
{
    const string App = GameSettings.AppId;
    const string JadePack = App + ".jadepack.1.items_36";
    const string Balance = "/v1/credit/get-balance";
    const string Buy = "/v1/credit/buy-item";
    const string Save = "/v1/storage/save";
    const string Load = "/v1/storage/load";
    const string Redeem = "/v1/referral/add-presentee";
    const string AppOnly = $$"""{"app_id":"{{App}}"}""";

    readonly TestServices services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void A_player_needs_a_token_and_reaches_only_their_own_data()
    {
        foreach (string? token in new[] { null, "", "forged" })
        {
            Assert.All(
                [Balance, "/v1/items/get-user-items/" + App, "/v1/referral/get-referral-code"],
                path => Assert.Equal(401, services.Get(path, token).Status)
            );
            // AppOnly is not enough for Save and Redeem, as the next test shows, so a 401 here
            // means that the token is judged before the body.
            Assert.All(
                [Buy, Save, Load, Redeem],
                path => Assert.Equal(401, services.Post(path, AppOnly, token).Status)
            );
        }

        var (pim, nori) = (services.SignUp(), services.SignUp("nori@example.test"));
        services.Post(Save, Json.Write(new { app_id = App, data = new { stellarJade = 7 } }), pim);
        services.Post(Buy, Purchase(1), pim);
        Assert.Equal(7, (int)services.Post(Load, AppOnly, pim).Body[0]!["data"]!["stellarJade"]!);
        // Pim has just saved and spent, yet nori still has the opening 250 coins and an empty
        // list.
        Assert.Equal(
            ("[]", "250"),
            (services.Post(Load, AppOnly, nori).Text, services.Get(Balance, nori)["balance"])
        );
    }

    [Fact]
    public void Bad_input_is_refused_with_a_message_and_changes_nothing()
    {
        string token = services.SignUp();
        (string Path, string Body)[] requests =
        [
            (Buy, Purchase(0)),
            (Buy, Purchase(-5)),
            (Buy, Purchase(501)),
            (Buy, Purchase(1.5)),
            (Buy, Purchase(1L << 32)),
            (Buy, """{"item_id":"' OR 1=1; --","amount":1}"""),
            (Buy, """{"item_id":null,"amount":1}"""),
            (Buy, "null"),
            (Buy, "{"),
            (Buy, ""),
            (Save, AppOnly),
            (Save, Json.Write(new { app_id = App, data = 3 })),
            (Save, """{"app_id":"another.app","data":{}}"""),
            (Redeem, AppOnly),
            ("/auth/v1/signup", """{"email":null,"password":"long enough"}"""),
            ("/auth/v1/token", "{}"),
        ];
        Assert.All(
            requests,
            request =>
            {
                var reply = services.Post(request.Path, request.Body, token);
                Assert.InRange(reply.Status, 400, 499);
                // The /auth/ paths carry their message under another key than the rest.
                Assert.NotEmpty(reply[request.Path.StartsWith("/auth/") ? "msg" : "message"]);
            }
        );
        // One accepted purchase would lower the 250, and one stored save would make the list
        // non-empty.
        Assert.Equal(
            ("[]", "250"),
            (services.Post(Load, AppOnly, token).Text, services.Get(Balance, token)["balance"])
        );
    }

    [Fact]
    public void Purchases_made_at_once_never_overdraw()
    {
        string token = services.SignUp();
        var statuses = new int[24];
        // Each call writes only its own slot and Parallel.For returns once all have ended, so the
        // array needs no lock.
        Parallel.For(0, statuses.Length, i => statuses[i] = services.Post(Buy, Purchase(70), token).Status);
        // The amount is the coins spent: three purchases of 70 take 210 of the 250, and the 40
        // left cannot pay for any of the other 21.
        Assert.Equal((3, 21), (statuses.Count(200), statuses.Count(402)));
        Assert.Equal("40", services.Get(Balance, token)["balance"]);
    }

    static string Purchase(object amount) => Json.Write(new { item_id = JadePack, amount });
}
