/*
 * Plays the account screens as a player would, by clicking and typing, and checks the texts shown
 * and whether SupabaseManager counts the player as signed in. OpenLogin leads to the form and
 * Submit fills it in, presses a button and waits for the attempt to end. Accounts that must exist
 * beforehand are made directly at the test service with game.Services.SignUp, past the form.
 * Failures come from game.Network, which can replace, delay or mend the answer of a route, and
 * waiting periods are passed by moving game.Host.Now.
 */
using TapirFramework.Auth;
using ZestyRoamer.Accounts;

namespace ZestyRoamer.Tests;

public class LoginTests
{
    /// <summary>
    /// Read anew at each use, so that no test holds an instance from before its game was started.
    /// </summary>
    static SupabaseManager Auth => SupabaseManager.Instance;

    [Fact]
    public void A_player_accepts_the_terms_signs_up_sees_their_coins_and_signs_out_and_in()
    {
        using var game = TestGame.Online();
        // Zero stands for terms not yet accepted, so Sign in leads to the terms first and the
        // form's Sign up can't be clicked.
        Prefs.SetInt(TermsOfServicePanel.AcceptedKey, 0);
        OpenLogin(game);
        Assert.False(game.CanClick("Sign up"));
        game.Click("Learn more");
        Assert.Contains(
            "does not delete accounts",
            game.Services.Get(new Uri(game.Host.OpenedUrls.Single()).AbsolutePath).Text
        );
        // Cancelling must store nothing, so the next Sign in asks for the terms again, and only
        // Accept leads on to the form.
        game.Click("Cancel");
        Assert.Equal(0, Prefs.GetInt(TermsOfServicePanel.AcceptedKey));
        game.Click("Sign in");
        game.Click("Accept");
        Assert.True(game.Find<EmailPasswordProvider>().EmailInput.HasFocus);

        Submit(game, "Sign up");
        Assert.Equal("Success! Signed Up as " + TestServices.Email, Auth.message);
        // The screen may show more than these two texts. 250 is the coin balance of a new account,
        // and it must be gone again after signing out.
        Assert.Superset(new HashSet<string> { TestServices.Email, "250" }, game.Texts.ToHashSet());
        Assert.True(
            game.ShowsText("Share this code") && game.CanClick("Cloud save") && !game.CanClick("Sign in")
        );

        game.Click("Sign out");
        game.Click("Sign out");
        game.Frames(2);
        Assert.True(
            game.ShowsText("Guest") && !game.ShowsText("Share this code") && !game.CanClick("Cloud save")
        );
        Assert.DoesNotContain("250", game.Texts);

        // Only the password is typed this time, so the sign-in succeeds only if the form still
        // holds the address from before. The password box must have been emptied.
        game.Click("Sign in");
        Assert.Empty(game.Find<EmailPasswordProvider>().PasswordInput.Text);
        game.Type("Password", TestServices.Password);
        game.Press(Key.Enter);
        game.Frames(2);
        Assert.True(Auth.IsSingedIn() && !game.Shows<LoginForm>());
    }

    [Fact]
    public void Every_failure_is_shown_in_the_box_and_bars_no_later_attempt()
    {
        // The settings request is dropped from the start, so all that follows must also work
        // without its answer.
        using var game = TestGame.Start(
            new() { IsOnline = true, Network = network => network.Answer("/settings", BadReply.Dropped) }
        );
        // Gives the first row a password to get wrong and the last row an account to collide with.
        game.Services.SignUp();
        OpenLogin(game);
        (string Button, string Email, string Password, string Shown)[] mistakes =
        [
            ("Sign in", TestServices.Email, "not the password", "Wrong e-mail or password"),
            ("Sign up", "pim", TestServices.Password, "not an e-mail address"),
            ("Sign up", "nori@example.test", "short", "8 characters"),
            ("Sign up", "Pim@Example.test", "another password", "has an account"),
        ];
        foreach (var (button, email, password, shown) in mistakes)
        {
            Submit(game, button, email, password);
            Assert.True(game.ShowsText(shown), shown);
        }
        // The message is cleared before each attempt, so that the text must come from this bad
        // reply and not from the one before it.
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            Auth.message = "";
            game.Network.Answer("/token", bad);
            Submit(game, "Sign in");
            Assert.True(game.ShowsText("Try again soon") && !Auth.IsSingedIn(), $"{bad}");
        }

        // With the route mended the same form must work at once, which shows that no failure left
        // it locked.
        game.Network.Mend("/token");
        Submit(game, "Sign in");
        Assert.True(Auth.IsSingedIn());
    }

    [Fact]
    public void Guessing_on_is_told_to_wait_and_the_wait_ends()
    {
        using var game = TestGame.Online();
        game.Services.SignUp();
        OpenLogin(game);
        // Five wrong guesses are each answered as wrong. The sixth try has the right password and
        // is refused all the same, until the clock has moved on by a minute.
        for (int i = 0; i < 5; i++)
            Submit(game, "Sign in", password: "guess " + i);
        Assert.True(game.ShowsText("Wrong e-mail or password"));
        Submit(game, "Sign in");
        Assert.True(game.ShowsText("Too many tries. Wait a minute") && !Auth.IsSingedIn());

        game.Host.Now += TimeSpan.FromMinutes(1);
        Submit(game, "Sign in");
        Assert.True(Auth.IsSingedIn());
    }

    [Fact]
    public void New_accounts_past_the_hours_limit_are_told_how_long_to_wait_and_old_ones_still_sign_in()
    {
        using var game = TestGame.Start(
            new TestSetup
            {
                IsOnline = true,
                ServiceLimits = new() { SignUpsPerAddressPerHour = 1 },
            }
        );
        // This uses up the one sign-up allowed per hour, so the form's own is the second. The
        // clock has not moved, hence the full 60 minutes in the message. Signing in to the
        // existing account is not counted against that limit.
        game.Services.SignUp();
        OpenLogin(game);
        Submit(game, "Sign up", email: "nori@example.test");
        Assert.True(game.ShowsText("Try again in about 60 minutes") && !Auth.IsSingedIn());

        Submit(game, "Sign in");
        Assert.True(Auth.IsSingedIn());
    }

    /// <summary>
    /// Each row is an answer in another shape. The reason for a refused password may stand in
    /// error_description or in msg, and weak_password is shown as the rule on length. A 200 that
    /// holds a user but no tokens means that the address must be confirmed first, so the player is
    /// not signed in.
    /// </summary>
    [Theory]
    [InlineData(
        "/token",
        400,
        """{"error":"invalid_grant","error_description":"Invalid login credentials"}""",
        "Sign in",
        "Wrong e-mail or password"
    )]
    [InlineData(
        "/token",
        400,
        """{"code":400,"msg":"Invalid login credentials"}""",
        "Sign in",
        "Wrong e-mail or password"
    )]
    [InlineData(
        "/signup",
        422,
        """{"code":422,"error_code":"weak_password","msg":"Password is known to be weak"}""",
        "Sign up",
        "8 characters"
    )]
    [InlineData(
        "/signup",
        200,
        """{"id":"4b1e","email":"pim@example.test","confirmation_sent_at":"2030-03-01T12:00:00Z"}""",
        "Sign up",
        "Check your e-mail to confirm"
    )]
    public void Another_service_of_the_protocol_is_understood(
        string route,
        int status,
        string body,
        string button,
        string shown
    )
    {
        using var game = TestGame.Online();
        game.Network.Answer(route, body, status);
        OpenLogin(game);
        Submit(game, button);
        Assert.True(game.ShowsText(shown) && !Auth.IsSingedIn(), shown);
    }

    [Fact]
    public void Pressing_again_while_waiting_sends_nothing_more()
    {
        using var game = TestGame.Online();
        OpenLogin(game);
        // Holds the answer back until deliver is called, so both clicks fall into the wait. Submit
        // would not do here, as it waits for the attempt to end.
        var deliver = game.Network.Delay("/token");
        game.Click("Sign in");
        game.Click("Sign in");
        deliver();
        game.Wait(0.2f);
        Assert.Single(game.Network.Sent("/token"));
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("GitHub")]
    public void An_outside_provider_opens_its_page_whose_return_link_signs_in(string provider)
    {
        using var game = TestGame.Online();
        OpenLogin(game);
        Assert.False(game.CanClick("Apple"));
        game.Click(provider);
        string page = game.Host.OpenedUrls.Single();
        // The challenge and the state tie the return link to this sign-in: the code is of use only
        // with the verifier behind the challenge.
        Assert.Contains("&code_challenge_method=s256&state=", page);
        string link = game.Services.ConfirmInBrowser(page);

        Device.Links.Deliver(link);
        game.Wait(0.5f);
        Assert.StartsWith(provider, Auth.loggedInEmailAddress, StringComparison.OrdinalIgnoreCase);
        Assert.False(game.Shows<LoginForm>());
        // The same link through the web view's callback must be logged by scheme and path alone,
        // without its query.
        WebviewManager.OnWebViewCallback(TabNotice.Scheme, link, null);
        Assert.Equal("Scheme:com.tapirclover.byway://login-callback/", game.Logged[^1]);
    }

    [Fact]
    public void Without_a_browser_an_outside_sign_in_says_so_instead_of_doing_nothing()
    {
        using var game = TestGame.Online();
        game.Host.HasBrowser = false;
        OpenLogin(game);
        // The second provider shows that the first failure, once closed with OK, does not block
        // another attempt.
        foreach (string provider in new[] { "Google", "GitHub" })
        {
            game.Click(provider);
            game.Frames(2);
            Assert.True(game.ShowsText("could not open a web browser"), provider);
            game.Click("OK");
        }
        Assert.Contains("Fail to open WebView. Error:The browser could not be opened.", game.Logged);
        Assert.True(game.Shows<LoginForm>() && !Auth.IsSingedIn());
    }

    [Fact]
    public void The_pages_stop_at_their_ends_and_deleting_signs_out_only_when_confirmed()
    {
        using var game = TestGame.SignedIn();
        game.Click("Account");
        Assert.Contains(game.Events, each => each.Name == "user_panel_open");
        game.Click("About accounts");
        var pages = game.Find<UserPanel>().Content;
        Assert.False(game.CanClick("Previous page"));
        // Clicks once per page, which is one click more than there are steps: with 3 pages, two
        // clicks reach the last and the third must do nothing. The single step back then has to
        // show the last page but one.
        foreach (string page in pages)
        {
            Assert.Contains(page, game.Texts);
            game.Click("Next page");
        }
        game.Click("Previous page");
        Assert.Contains(pages[^2], game.Texts);

        // Escape answers the question with no, so the account stays signed in. Only OK carries the
        // deletion out.
        game.Click("Delete account");
        game.Press(Key.Escape);
        Assert.True(Auth.IsSingedIn());
        game.Click("Delete account");
        game.Click("OK");
        Assert.True(!Auth.IsSingedIn() && game.CanClick("Account"));
    }

    /// <summary>
    /// Needs the hub with nobody signed in. While the terms are not accepted, it ends at the terms
    /// and not at the form.
    /// </summary>
    static void OpenLogin(TestGame game)
    {
        game.Click("Account");
        game.Click("Sign in");
    }

    /// <summary>
    /// Needs the login form to be open. It waits until the provider is no longer busy, and the
    /// three frames after that let the result reach the screen before a test reads it.
    /// </summary>
    static void Submit(
        TestGame game,
        string button,
        string email = TestServices.Email,
        string password = TestServices.Password
    )
    {
        game.Type("E-mail", email);
        game.Type("Password", password);
        game.Click(button);
        game.WaitUntil(() => !game.Find<EmailPasswordProvider>().IsSigningIn);
        game.Frames(3);
    }
}
