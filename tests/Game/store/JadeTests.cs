/*
 * Covers the ways a player comes by stellar jade: converting coins, claiming it free, and watching
 * an advert. The tests work the panels by their visible captions and compare the jade in the
 * wallet or save with the coins held by the service. The conversion tests set replies for the
 * balance, rate or purchase routes, and SignedInWith puts them in place before the game asks its
 * first questions. A conversion must never go ahead on a balance or rate that isn't known.
 */
namespace ZestyRoamer.Tests;

public class JadeTests
{
    const string Purchase = "/v1/credit/buy-item";

    /// <summary>
    /// At 20 jade a coin, 3 coins leave 247 and give 60. The ten-digit entry is too large for an
    /// int and is brought down to the 250 coins owned, giving 5000. Letters buy nothing, and a
    /// failed purchase changes neither side.
    /// </summary>
    [Theory]
    [InlineData("3", null, 247, 60)]
    [InlineData("9999999999", null, 0, 5000)]
    [InlineData("abc", null, 250, 0)]
    [InlineData("3", BadReply.ErrorStatus, 250, 0)]
    [InlineData("3", BadReply.Stall, 250, 0)]
    public void Coins_and_jade_add_up_whatever_becomes_of_a_conversion(
        string typed,
        BadReply? reply,
        int coins,
        int jade
    )
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        if (reply is { } bad)
            game.Network.Answer(Purchase, bad);
        game.ClickThrough("More tapir-coin");
        game.Type("Coins", typed);
        game.ClickThrough("Convert");
        game.WaitUntil(() => !LoadingOverlay.IsShown, patience: 11);
        game.Frames();
        Assert.Equal(
            ($"{coins}", jade),
            (game.Services.Get("/v1/credit/get-balance", game.Token)["balance"], game.SavedFile.stellarJade)
        );
        // The failure message belongs to a failed request only; typing letters must not bring it
        // up.
        Assert.Equal(reply != null, game.ShowsText("Failed to purchase item"));
    }

    [Fact]
    public void The_coin_field_can_be_emptied_and_typed_anew()
    {
        using var game = TestGame.SignedIn(save => save.stellarJade = 0);
        game.ClickThrough("More tapir-coin");
        var converter = game.Find<Store.StellarJadeConverter>();
        game.Type("Coins", "45");
        game.Press(Key.Backspace);
        game.Press(Key.Backspace);
        // An emptied field stays empty while the slider goes to 0. Were a "0" written back, the
        // player could not clear the field and the next digit would join it.
        Assert.Equal(("", 0), (converter.creditAmountText.Text, (int)converter.slider.Value));

        // The text is queued as raw input, so it reaches the field only if it kept its focus after
        // being emptied. The 7 coins then give 7 × 20 = 140 jade.
        Input.QueueText("7");
        game.Frames();
        Assert.Equal("7", converter.creditAmountText.Text);
        game.ClickThrough("Convert");
        game.WaitUntil(() => !LoadingOverlay.IsShown, patience: 11);
        Assert.Equal(140, game.Wallet.stellarJade.amount);
    }

    [Fact]
    public void A_rate_too_large_for_the_wallet_buys_only_the_jade_that_fits()
    {
        using var game = SignedInWith(network =>
            network.Answer("/get-conversion-rate-ingame/", """{"conversion_rate":1500000000}""")
        );
        game.ClickThrough("More tapir-coin");
        game.Type("Coins", "2");
        // Two coins would be 3,000,000,000 jade, beyond the int limit of 2,147,483,647, so the
        // slider stops at one.
        Assert.Equal(1, (int)game.Find<Store.StellarJadeConverter>().slider.Value);
        game.ClickThrough("Convert");
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        // After the first coin the wallet holds 10,000 + 1,500,000,000, and a second would
        // overflow it. The second try must therefore send no purchase at all.
        game.Type("Coins", "1");
        game.ClickThrough("Convert");
        game.Frames(3);
        Assert.Equal(1_500_010_000, game.SavedFile.stellarJade);
        Assert.Single(game.Network.Sent(Purchase));
    }

    [Fact]
    public void Coins_that_cannot_be_counted_are_shown_as_unknown_and_buy_nothing()
    {
        using var game = SignedInWith(network => network.Answer("/get-balance", BadReply.ErrorStatus));
        game.Wait(5);
        game.ClickThrough("More tapir-coin");
        Assert.Contains("?", game.Texts);
        Assert.True(game.ShowsText("Your coins can't be counted just now."));
        Assert.False(game.CanClick("Convert"));

        // The tailor spends the same coins, so an unknown balance has to block an order there too.
        game.ClickThrough("Close", "Tailor", "Order a costume", "Send order");
        Assert.True(game.ShowsText("nothing can be bought with them"));
        game.Network.Mend("/get-balance");
        game.Await(Store.CreditManager.Instance.UpdateBalance(false));
        Assert.Contains("250", game.Texts);
    }

    // The default rate only stands in for the service's: converting at it would pay jade that no coin was charged for.
    [Theory]
    [InlineData(BadReply.Stall)]
    [InlineData(BadReply.ErrorStatus)]
    public void Nothing_is_converted_until_the_service_names_its_rate(BadReply reply)
    {
        const string rate = "/get-conversion-rate-ingame/";
        using var game = SignedInWith(network => network.Answer(rate, reply));
        // Long enough for a stalled rate request to time out, so both cases reach the converter
        // with the rate still unknown.
        game.Wait(11);
        game.ClickThrough("More tapir-coin");
        game.Type("Coins", "3");
        Assert.True(game.ShowsText("The coin service hasn't said what a coin is worth."));
        Assert.False(game.CanClick("Convert"));
        // Calls Convert directly, past the disabled button, to show that the method itself refuses
        // while the rate is unknown.
        game.Find<Store.StellarJadeConverter>().Convert();
        game.Frames(3);
        Assert.Empty(game.Network.Sent(Purchase));

        // Opening the converter again asks again, once any question still out has had its answer.
        game.Network.Mend(rate);
        game.Wait(11);
        game.ClickThrough("Close", "More tapir-coin");
        game.WaitUntil(() => Store.CreditManager.Instance.IsRateKnown);
        game.Type("Coins", "3");
        game.ClickThrough("Convert");
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        // The 10000 jade at the start plus 3 × 20, at the service's own rate.
        Assert.Equal(10060, game.SavedFile.stellarJade);
    }

    [Fact]
    public void A_broke_player_is_offered_free_jade_then_an_ad_and_is_told_when_the_next_claim_is_ready()
    {
        // With 159 jade and no pass the player can't afford one warp, which is what brings up the
        // offer of free jade.
        using var game = TestGame.AtHub(save => (save.stellarJade, save.starRailSpecialPass) = (159, 0));
        game.ClickThrough("Warp ×1", "Free Jades");
        // Taken right after the claim, because the twelve-hour wait is measured from here. A few
        // moments later the panel already reads 11h 59m.
        var claimed = game.Host.Now;
        Assert.Equal(4159, game.SavedFile.stellarJade);
        Assert.True(game.ShowsText("+4000 "));

        game.Restart();
        game.ClickThrough("More stellar-jade");
        Assert.Contains(game.Texts, text => text.StartsWith("Free jades in: \n11h 59m "));
        game.ClickThrough("Watch video");
        game.Wait(5);
        game.ClickThrough("Collect reward", "More stellar-jade");
        // The advert adds another 4000 to the 4159 and leaves the wait for the next free claim as
        // it was.
        Assert.Equal(8159, game.SavedFile.stellarJade);

        // Moves the clock to twenty seconds before the claim is due. The frames run since then may
        // have used up a second or two, so 19s and 18s are both accepted, and no notification may
        // have gone out yet.
        game.Host.Now = claimed.AddHours(12).AddSeconds(-20);
        game.Frames();
        Assert.Contains(game.Texts, text => text is "Free jades in: \n19s" or "Free jades in: \n18s");
        Assert.Empty(game.Host.Notified);
        game.Wait(20);
        Assert.Equal("Daily free pulls", Assert.Single(game.Host.Notified).Title);
        Assert.True(game.CanClick("Free Jades"));
    }

    [Fact]
    public void Without_consent_the_wait_cannot_be_bridged_and_the_panel_says_why()
    {
        using var game = TestGame.Start(new TestSetup { AllowsAds = false });
        game.ClickThrough("More stellar-jade", "Free Jades", "More stellar-jade", "Try again later");
        // The 10000 at the start plus one claim of 4000, so pressing "Try again later" paid
        // nothing.
        Assert.Equal(14000, game.Wallet.stellarJade.amount);
        Assert.False(game.ShowsText("Advertisement"));
        Assert.False(game.CanClick("Try again later"));
        Assert.True(game.ShowsText("The shield on the warp screen asks again."));
    }

    static TestGame SignedInWith(Action<TestNetwork> network) =>
        TestGame.Start(new TestSetup { SignedInAs = TestServices.Email, Network = network });
}
