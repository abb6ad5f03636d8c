/*
 * Checks who may redeem a friend's code, how often the welcome gift is paid and what the player is
 * told when the service fails. The rule has two halves: the save remembers that it has had the
 * gift, and the service remembers which account has redeemed. Tests therefore change the save and
 * the account separately. Redeem types a code into the open panel and returns the message, while
 * game.Network supplies answers and counts the requests sent.
 */
using TapirFramework.Referral;

namespace ZestyRoamer.Tests;

public class ReferralTests
{
    const string OwnCodes = "/v1/referral/get-referral-code";

    /// <summary>
    /// Only usable once a game has started, as the instance may be null before that.
    /// </summary>
    static ReferralManager Referrals => ReferralManager.Instance!;

    [Fact]
    public void A_friends_code_is_redeemed_once_and_ones_own_never()
    {
        using var game = TestGame.SignedIn();
        // Makes an account and asks the service for its code on that account's behalf, taking the
        // first entry of the list.
        string CodeOf(string email) =>
            (string)game.Services.Get(OwnCodes, game.Services.SignUp(email)).Body[0]!["referral_code"]!;
        int rewards = 0;
        Referrals.OnReferralCodeRedeemed += () => rewards++;

        game.Click("Account");
        game.Frames(2);
        // The copied code is read back from the clipboard below, as the player's own code to be
        // refused.
        game.Click("Copy code");
        Assert.Contains(Input.Clipboard.Text + "\nShare this code with your friend.", game.Texts);
        game.Click("Redeem a code");
        Assert.Contains("your own code", Redeem(game, Input.Clipboard.Text));
        // A quote, a backslash and an apostrophe would break a carelessly built request. They must
        // count as just another unknown code.
        Assert.Equal("Nobody has that code.", Redeem(game, "\"\\'"));
        // Lower case and surrounding spaces must not matter.
        Assert.Equal(
            "Code redeemed successfully",
            Redeem(game, $" {CodeOf("nori@example.test").ToLowerInvariant()} ")
        );
        ShopProductPreviewPanel.Instance!.Close();
        string another = CodeOf("tock@example.test");
        Assert.Equal("This save has already had its welcome gift.", Redeem(game, another));
        // A new save on the same account is for the service to refuse.
        File.Delete(game.SavePath);
        game.Kill();
        game.Click("Account");
        game.Click("Redeem a code");
        Assert.Contains("already redeemed", Redeem(game, another));
        game.SignOut();
        Assert.Equal("User is not signed in", Redeem(game, "ANYTHING"));
        // Of all the attempts above, only the one that succeeded may have raised the event.
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_save_takes_the_gift_once_whoever_signs_in_and_an_old_save_has_not_had_it()
    {
        // The save holds amounts but no word of a gift, so it counts as not having had one. The
        // gift adds 100 passes and 10000 jade: 7 becomes 107 and 5 becomes 10005.
        using var game = TestGame.Start(
            new TestSetup
            {
                SignedInAs = TestServices.Email,
                Files = folder =>
                    File.WriteAllText(
                        Path.Combine(folder, "save.json"),
                        """{ "starRailSpecialPass": 7, "stellarJade": 5 }"""
                    ),
            }
        );
        string code = (string)
            game.Services.Get(OwnCodes, game.Services.SignUp("nori@example.test")).Body[0]!["referral_code"]!;
        game.Click("Account");
        game.Click("Redeem a code");
        Assert.Equal("Code redeemed successfully", Redeem(game, code));
        ShopProductPreviewPanel.Instance!.Close();
        Assert.Equal((107, 10005), (game.Wallet.starRailSpecialPass.amount, game.Wallet.stellarJade.amount));

        // Another account and a restart, but the same save, so it is the save that has to refuse.
        game.SignOut();
        game.SignIn("throwaway@example.test");
        game.Restart();
        game.Click("Account");
        game.Click("Redeem a code");
        Assert.Equal("This save has already had its welcome gift.", Redeem(game, code));
        Assert.Equal((107, 10005), (game.Wallet.starRailSpecialPass.amount, game.Wallet.stellarJade.amount));
        // The second attempt is turned down before anything is sent, so the only request is the
        // first one's.
        Assert.Single(game.Network.Sent("add-presentee"));
        Assert.False(game.ShowsText("a code to share"));
    }

    [Fact]
    public void Two_redeems_under_way_together_pay_the_gift_once()
    {
        using var game = TestGame.SignedIn();
        int rewards = 0;
        Referrals.OnReferralCodeRedeemed += () => rewards++;
        game.Network.Answer("add-presentee", "{}");
        // Both calls come before any waiting, so both requests are sent while the save has not yet
        // had the gift. The check must be made again when the answers arrive: 200 passes are the
        // gift of 100 paid once, and twice would give 300.
        Referrals.RedeemCode("FIRST");
        Referrals.RedeemCode("SECOND");
        game.WaitUntil(() => !LoadingOverlay.IsShown, patience: 31);
        Assert.Equal(2, game.Network.Sent("add-presentee").Count);
        Assert.Equal((1, 200), (rewards, game.Wallet.starRailSpecialPass.amount));
        Assert.Equal("This save has already had its welcome gift.", Referrals.messageOutput.Text);
    }

    [Fact]
    public void A_redeem_without_a_proper_answer_fails_and_gives_the_screen_back()
    {
        using var game = TestGame.SignedIn();
        List<string> failures = [];
        Referrals.OnReferralCodeRedeemedFailed += failures.Add;
        game.Click("Account");
        game.Click("Redeem a code");
        // The player reads the same sentence for each kind, while listeners to the event get the
        // precise reason, in the order of this array. The button must work again each time.
        foreach (var bad in new[] { BadReply.ErrorStatus, BadReply.Dropped, BadReply.Stall })
        {
            game.Network.Answer("add-presentee", bad);
            Assert.Equal("Something went wrong...", Redeem(game, "CODE"));
            Assert.True(game.CanClick("Redeem"));
        }
        Assert.Equal(
            ["HTTP 500 Internal Server Error", "The connection was dropped.", "Request timeout"],
            failures
        );
    }

    [Fact]
    public void Only_the_first_code_for_this_game_is_shown()
    {
        using var game = TestGame.SignedIn();
        // Relies on ReloadReferralCode showing "Loading..." at once, or else the previous text
        // would be returned. The patience must outlast the timeout of a stalled request.
        string Shown()
        {
            Referrals.ReloadReferralCode();
            game.WaitUntil(() => Referrals.userReferralCodeUI.Text != "Loading...", patience: 31);
            return Referrals.userReferralCodeUI.Text;
        }

        object Entry(string? app_id, string referral_code) => new { app_id, referral_code };
        // A null entry, one without an app and one of another app are passed over. C is the first
        // for this game, and D must not replace it.
        object?[] entries =
        [
            null,
            Entry(null, "A"),
            Entry("another.app", "B"),
            Entry(GameSettings.AppId, "C"),
            Entry(GameSettings.AppId, "D"),
        ];
        game.Network.Answer(OwnCodes, Json.Write(entries));
        game.Click("Account");
        Assert.StartsWith("C\n", Shown());
        Assert.False(game.ShowsText("can't be fetched"));
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            game.Network.Answer(OwnCodes, bad);
            Assert.Empty(Shown());
            Assert.True(game.ShowsText("Your code can't be fetched just now."));
        }
    }

    /// <summary>
    /// Needs the redeem panel to be open. The loading overlay marks a request under way, so the
    /// message is read only after it has gone.
    /// </summary>
    static string Redeem(TestGame game, string code)
    {
        game.Type("Your friend's code", code);
        game.Click("Redeem");
        game.WaitUntil(() => !LoadingOverlay.IsShown, patience: 31);
        return Referrals.messageOutput.Text;
    }
}
