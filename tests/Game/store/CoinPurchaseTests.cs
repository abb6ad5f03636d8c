/*
 * Follows a conversion of coins into jade through lost replies, failed lookups and a killed game,
 * and checks that it is charged and paid at most once. A purchase is kept in the save as pending
 * while its outcome is unknown, and is settled by asking the service about its id instead of
 * sending it again. Convert performs the purchase on screen, while Coins reads the balance
 * straight from the service, so a wrong figure in the game can't hide a wrong charge.
 */
namespace ZestyRoamer.Tests;

public class CoinPurchaseTests
{
    const string JadePack = "com.tapirclover.byway.jadepack.1.items_36";
    const string Purchase = "/v1/credit/buy-item";
    const string Lookup = "/v1/credit/get-purchase/";

    [Theory]
    [InlineData(BadReply.Stall)]
    [InlineData(BadReply.ErrorStatus)]
    [InlineData(BadReply.Dropped)]
    [InlineData(BadReply.Garbage)]
    [InlineData(BadReply.Empty)]
    public void A_conversion_that_was_charged_gives_its_jade_once_whatever_became_of_the_reply(BadReply bad)
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        // The service handles the request first and only its reply is spoiled, so the 3 coins
        // really are gone: 250 - 3 = 247, and 3 × 20 = 60 jade is owed.
        game.Network.AnswerAfterServing(Purchase, bad);
        Convert(game, coins: 3);
        Assert.Equal((247, 60), (Coins(game), game.SavedFile.stellarJade));
        Assert.False(game.ShowsText("Failed to purchase item") || game.ShowsText("we are checking"));

        game.Restart();
        // The restart and the wait give a leftover pending purchase time to pay a second time. The
        // single request shows that the jade came from a lookup and not from a second purchase.
        game.Wait(6);
        Assert.Equal((247, 60), (Coins(game), game.SavedFile.stellarJade));
        Assert.Single(game.Network.Sent(Purchase));
    }

    [Fact]
    public void A_purchase_that_cannot_be_looked_up_is_being_checked_until_the_balance_is_read()
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        game.Network.AnswerAfterServing(Purchase, BadReply.ErrorStatus);
        game.Network.Answer(Lookup, BadReply.Garbage);
        Convert(game, coins: 3);
        Assert.True(game.ShowsText("we are checking whether your purchase went through"));
        // The coins are taken but the jade is not yet given, because an unreadable lookup proves
        // neither outcome. The pending entry keeps the 60 jade that are owed.
        Assert.Equal((247, 0), (Coins(game), game.SavedFile.stellarJade));
        Assert.Equal(60, Assert.Single(game.SavedFile.pendingPurchases).jade);

        // A service that knows nothing of ids cannot be asked, and the purchase is never sent again.
        game.ClickThrough("OK", "Close");
        game.Network.Answer(Lookup, """{"message":"Not found"}""", 404);
        game.Await(Store.CreditManager.Instance.UpdateBalance(false));
        Assert.Single(game.SavedFile.pendingPurchases);
        game.Network.Mend(Lookup);
        // With lookups working again, opening the tailor is enough to have the purchase settled
        // and the player told.
        game.ClickThrough("Tailor");
        Assert.True(game.ShowsText("went through: 60 Stellar Jade for 3 coins"));
        Assert.Equal((247, 60), (Coins(game), game.SavedFile.stellarJade));
        Assert.Empty(game.SavedFile.pendingPurchases);
        Assert.Single(game.Network.Sent(Purchase));
    }

    /// <summary>
    /// A refused connection means the request never left, so there is no lookup and nothing stays
    /// pending. A dropped one may have arrived, so it is looked up once and, as that fails too,
    /// kept. The coins stay at 250 in both, since the service never handled the purchase.
    /// </summary>
    [Theory]
    [InlineData(BadReply.Refused, "could not be reached, so nothing was bought and no coins were taken", 0)]
    [InlineData(BadReply.Dropped, "we are checking whether your purchase went through", 1)]
    public void Only_a_purchase_that_never_left_is_told_to_have_taken_nothing_without_asking(
        BadReply bad,
        string told,
        int questions
    )
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        game.Network.Answer(Purchase, bad);
        game.Network.Answer(Lookup, BadReply.Dropped);
        Convert(game, coins: 3);
        Assert.True(game.ShowsText(told));
        Assert.False(game.ShowsText("Failed to purchase item"));
        Assert.Equal((250, 0), (Coins(game), game.SavedFile.stellarJade));
        Assert.Equal(
            (questions, questions),
            (game.Network.Sent(Lookup).Count, game.SavedFile.pendingPurchases.Count)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_killed_while_a_conversion_is_out_settles_it_once_at_the_next_start(
        bool reachedTheService
    )
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        // Delay lets the service charge the coins and holds only the reply, while Stall keeps the
        // request from being handled at all. The game can't tell these apart when it is killed.
        if (reachedTheService)
            game.Network.Delay(Purchase);
        else
            game.Network.Answer(Purchase, BadReply.Stall);
        game.ClickThrough("More tapir-coin");
        game.Type("Coins", "3");
        game.Click("Convert");
        game.Wait(1);
        // The id must already be in the save file while the reply is still out, or the next start
        // would have nothing to ask about.
        string id = Assert.Single(game.SavedFile.pendingPurchases).id;

        game.Kill();
        game.WaitUntil(() => game.ShowsText("A purchase that we were checking"), patience: 10);
        Assert.Equal(reachedTheService, game.ShowsText("went through: 60 Stellar Jade"));
        Assert.Equal(reachedTheService ? (247, 60) : (250, 0), (Coins(game), game.SavedFile.stellarJade));
        Assert.Empty(game.SavedFile.pendingPurchases);

        // A request that was called off is refused if it ever arrives.
        var late = game.Services.Post(
            Purchase,
            Json.Write(
                new
                {
                    item_id = JadePack,
                    amount = 3,
                    purchase_id = id,
                }
            ),
            game.Token
        );
        // Sending the same id again is answered with 200 when it was already charged, without
        // charging twice, and with 409 when the game had called it off. The balance is compared
        // once more after a restart for that reason.
        Assert.Equal(reachedTheService ? 200 : 409, late.Status);
        game.Restart();
        game.Wait(6);
        Assert.Equal(reachedTheService ? (247, 60) : (250, 0), (Coins(game), game.SavedFile.stellarJade));
    }

    static void Convert(TestGame game, int coins)
    {
        game.ClickThrough("More tapir-coin");
        game.Type("Coins", $"{coins}");
        game.Click("Convert");
        // The patience has to outlast a stalled request, which keeps the overlay up until it times
        // out. The extra frame lets the screen catch up with the result.
        game.WaitUntil(() => !LoadingOverlay.IsShown, patience: 11);
        game.Frames();
    }

    static int Coins(TestGame game) =>
        int.Parse(game.Services.Get("/v1/credit/get-balance", game.Token)["balance"]);
}
