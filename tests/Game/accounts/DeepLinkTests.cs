/*
 * Starts the game, hands it links in its own URL scheme and checks what the player then sees,
 * hears or is signed in as. A link gets in by one of two ways: as the launch link of a starting
 * game, or through Device.Links.Deliver while one runs, after which game time must pass before the
 * result is read. Hub links are judged by the panel or shop they open. Login links come from
 * ConfirmInBrowser, which turns the address of an opened sign-in page into its return link, and
 * are judged by SupabaseManager's state and the log.
 */
using TapirFramework.Auth;
using ZestyRoamer.Minigames;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class DeepLinkTests
{
    const string App = GameSettings.AppId + "://";

    /// <summary>
    /// A null means that no preview opens. The or= value wins over the name in the path, so
    /// slot?or=suika gives Suika, and the unknown name pacman gives Suika too. The first part of
    /// the path is matched with its case, and mini-game counts only in that place.
    /// </summary>
    [Theory]
    [InlineData("mini-game/slot", Minigame.SlotMachine)]
    [InlineData("mini-game/slot?or=suika", Minigame.Suika)]
    [InlineData("mini-game/pacman", Minigame.Suika)]
    [InlineData("Mini-Game/slot", null)]
    [InlineData("login-callback/mini-game", null)]
    [InlineData("shop_tailor/mini-game", null)]
    public void A_link_previews_its_minigame_whether_it_starts_the_game_or_comes_later(
        string link,
        Minigame? previewed
    )
    {
        // The using block ends the launched game before the second one starts, because
        // Device.Links and the managers are reached through statics.
        using (var launched = TestGame.Start(new TestSetup { LaunchLink = App + link }))
            Assert.Equal(previewed, Previewed(launched));

        using var running = TestGame.AtHub();
        Device.Links.Deliver(App + link);
        running.Wait(0.6f);
        Assert.Equal(previewed, Previewed(running));

        // A missing selector and a hidden panel both give null, so a null row passes in either
        // case.
        static Minigame? Previewed(TestGame game) =>
            game.Find<MinigameSelector>() is { previewPanel.IsShown: true } selector
                ? selector.currentSelectedMinigame
                : null;
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Tailor")]
    [InlineData("Characters")]
    [InlineData("History")]
    public void A_minigame_link_comes_in_front_of_the_screen_that_was_open(string screen)
    {
        using var game = TestGame.Online();
        game.ClickThrough(screen);
        // The link arrives while the clicked screen is still open. The button can be clicked only
        // if the preview is not covered, and the exact list shows that just one track is left
        // playing.
        Device.Links.Deliver(App + "mini-game/slot");
        game.Wait(3);
        Assert.True(game.CanClick("Let's play!"));
        Assert.Equal(["backgroundTheme"], game.Music);
    }

    [Fact]
    public void A_minigame_link_during_a_reveal_lets_it_finish_and_leaves_the_banner_working()
    {
        using var game = TestGame.AtHub();
        game.ClickThrough("Warp ×1");
        // Delivered straight after the warp is bought, so the reveal is still running. The preview
        // must wait behind both Continue steps.
        Device.Links.Deliver(App + "mini-game/slot");
        game.WaitUntil(() => game.CanClick("Continue"));
        game.ClickThrough("Continue", "Continue");
        Assert.True(game.CanClick("Let's play!"));

        // Two presses back out of what the link opened, and the hub's banner must then take clicks
        // again.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(game.CanClick("Warp ×1"));
    }

    /// <summary>
    /// A null means that no pack was reported missing. A second ? ends the ID, so ?item=other is
    /// dropped. An &amp; does not: everything after item= is the ID, still percent-encoded, so the
    /// last row looks for costume_pack_dragon&amp;from=a%20friend and misses.
    /// </summary>
    [Theory]
    [InlineData("shop_tailor", null)]
    [InlineData("shop_tailor?item=costume_pack_dragon", null)]
    [InlineData("shop_tailor?item=costume_pack_dragon?item=other", null)]
    [InlineData(
        "shop_tailor?item=costume_pack_dragon&from=a%20friend",
        "costume_pack_dragon&from=a%20friend"
    )]
    public void A_tailor_link_opens_the_shop_at_its_pack(string link, string? unknownPack)
    {
        const string miss = "Can't find item with ID to scroll to: ";
        using var game = TestGame.Start(new TestSetup { IsOnline = true, LaunchLink = App + link });
        Assert.True(game.Find<TailorShopHandler>().shop.IsShown);
        // Find gives null when no line reports a miss, and the ?[ ] passes that null on to match
        // the rows that expect none. Otherwise the prefix is cut off and the bare ID is left.
        Assert.Equal(unknownPack, game.Logged.Find(line => line.StartsWith(miss))?[miss.Length..]);
    }

    [Theory]
    [InlineData("mini-game/slot")]
    [InlineData("shop_tailor")]
    public void A_hub_link_outside_the_hub_is_logged_and_changes_nothing(string link)
    {
        using var game = TestGame.At("Flappy");
        Device.Links.Deliver(App + link);
        game.Wait(1);
        Assert.Equal("Flappy", Scenes.CurrentName);
        Assert.Contains(game.Logged, line => line.Contains("ignored in the scene Flappy"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_browsers_return_link_signs_in_even_when_it_starts_the_game_in_another_scene(
        bool gameWasClosed
    )
    {
        using var game = TestGame.Online();
        // Game time passes after each click, also after the last, so that the page has been opened
        // before OpenedUrls is read below.
        foreach (string button in new[] { "Account", "Sign in", "GitHub" })
        {
            game.Click(button);
            game.Wait(0.4f);
        }
        string link = game.Services.ConfirmInBrowser(game.Host.OpenedUrls.Single());
        // In the first case the sign-in was begun before the restart, so what is needed to finish
        // it must outlast the closed game, and it must finish in a scene other than the hub.
        if (gameWasClosed)
            game.Restart("Flappy", launchLink: link);
        else
            Device.Links.Deliver(link);

        game.WaitUntil(SupabaseManager.Instance.IsSingedIn, patience: 1);
        Assert.Equal("github@stand-in.invalid", SupabaseManager.Instance.loggedInEmailAddress);
        Assert.Contains($"url: {App}login-callback/", game.Logged);
        // The log may show the link's address, as checked above, but not its code. The first eight
        // characters of the code are enough to find it in a line.
        Assert.DoesNotContain(game.Logged, line => line.Contains(link.Split("code=")[1][..8]));
    }

    [Fact]
    public void A_login_link_that_answers_no_sign_in_of_this_game_changes_nothing()
    {
        using var game = TestGame.SignedIn();
        string own = game.Token!;
        var stranger = game.Services.Post(
            "/auth/v1/signup",
            Json.Write(new { email = "mallory@example.test", password = TestServices.Password })
        );
        // The first link carries the tokens of a real session of the other account. The second
        // carries a real code, but from a sign-in that this game did not begin.
        string[] forged =
        [
            $"{App}login-callback/#access_token={stranger["access_token"]}"
                + $"&refresh_token={stranger["refresh_token"]}&expires_in=3600",
            StrangersCodeLink(game.Services),
        ];
        foreach (string link in forged)
        {
            Device.Links.Deliver(link);
            game.Wait(0.5f);
            // Token and address are compared together, so a change of session behind an unchanged
            // name would fail as well.
            Assert.Equal(
                (own, TestServices.Email),
                (game.Token, SupabaseManager.Instance.loggedInEmailAddress)
            );
        }
        // Saving shows which account the game really writes to: the other account's storage stays
        // an empty list, and the player's own does not.
        game.ClickThrough("Account", "Cloud save", "Save to cloud", "Confirm");
        string CloudOf(string token) =>
            game.Services.Post("/v1/storage/load", $$"""{"app_id":"{{GameSettings.AppId}}"}""", token).Text;
        Assert.Equal("[]", CloudOf(stranger["access_token"]));
        Assert.NotEqual("[]", CloudOf(own));
        Assert.Contains("A login link with tokens in it is refused: it could be anybody's.", game.Logged);
        Assert.Contains("A login link came, but no browser sign-in was under way.", game.Logged);
        Assert.DoesNotContain(
            game.Logged,
            line => line.Contains(stranger["access_token"][..20]) || line.Contains("code=")
        );
    }

    [Fact]
    public void The_browser_sign_in_takes_its_own_link_once_in_time_and_no_other()
    {
        using var game = TestGame.Online();
        // Begins a browser sign-in and returns its link without delivering it. The two Escapes
        // close the panels, so that the next call finds Account again, and the last opened address
        // is taken because earlier calls have left theirs in the list.
        string OpenSignIn()
        {
            game.ClickThrough("Account", "Sign in", "Google");
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            return game.Services.ConfirmInBrowser(game.Host.OpenedUrls[^1]);
        }
        // Takes the newest log line that tells of a refusal, which may also be the service's own
        // "invalid" answer. The expected text doubles as the message shown when the player turns
        // out to be signed in.
        void Refused(string link, string why)
        {
            Device.Links.Deliver(link);
            game.Wait(0.5f);
            Assert.False(SupabaseManager.Instance.IsSingedIn(), why);
            Assert.Equal(
                why,
                game.Logged.FindLast(line => line.StartsWith("A login link") || line.StartsWith("invalid"))
            );
        }

        // The order counts. A link from elsewhere and one cut at its first & are turned away and
        // leave the sign-in pending. The one with an altered code gets past that check and uses
        // the sign-in up, so the genuine link after it finds none under way.
        string link = OpenSignIn();
        Refused(StrangersCodeLink(game.Services), "A login link came that answers another sign-in.");
        Refused(link.Split('&')[0], "A login link came that answers another sign-in.");
        Refused(link.Replace("code=", "code=x"), "invalid flow state, no valid flow state found");
        Refused(link, "A login link came, but no browser sign-in was under way.");

        link = OpenSignIn();
        // The clock moves between opening the page and delivering the link, so the link is genuine
        // and unused but too late.
        game.Host.Now += TimeSpan.FromMinutes(11);
        Refused(link, "A login link came after the browser sign-in had expired.");

        // None of the refusals above may stand in the way of a fresh sign-in.
        Device.Links.Deliver(OpenSignIn());
        game.Wait(0.5f);
        Assert.Equal("google@stand-in.invalid", SupabaseManager.Instance.loggedInEmailAddress);
    }

    // The return link of a sign-in that another device began, with a verifier that only it knows.
    static string StrangersCodeLink(TestServices services) =>
        services.ConfirmInBrowser(
            services.Address
                + "/auth/v1/authorize?provider=google&redirect_to="
                + Uri.EscapeDataString(App + "login-callback/")
                + "&code_challenge=E9Melhoa2OwvFrEMTJguCHaoeK1t8URWbuGJSstw-cM&code_challenge_method=s256&state=theirs"
        );
}
