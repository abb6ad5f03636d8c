using TapirFramework.Auth;
using ZestyRoamer.Minigames;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class DeepLinkTests
{
    const string App = GameSettings.AppId + "://";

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
        using (var launched = TestGame.Start(new TestSetup { LaunchLink = App + link }))
            Assert.Equal(previewed, Previewed(launched));

        using var running = TestGame.AtHub();
        Device.Links.Deliver(App + link);
        running.Wait(0.6f);
        Assert.Equal(previewed, Previewed(running));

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
        Device.Links.Deliver(App + "mini-game/slot");
        game.WaitUntil(() => game.CanClick("Continue"));
        game.ClickThrough("Continue", "Continue");
        Assert.True(game.CanClick("Let's play!"));

        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.True(game.CanClick("Warp ×1"));
    }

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
        using var services = new TestServices();
        string link;
        using (var game = TestGame.Start(new TestSetup { Services = services }))
        {
            foreach (string button in new[] { "Account", "Sign in", "GitHub" })
            {
                game.Click(button);
                game.Wait(0.4f);
            }
            link = services.Post(new Uri(game.Host.OpenedUrls.Single()).PathAndQuery, "").Location!;
            if (!gameWasClosed)
            {
                Device.Links.Deliver(link);
                ExpectSignIn(game);
                return;
            }
        }
        using var launched = TestGame.Start(
            new TestSetup
            {
                Services = services,
                LaunchLink = link,
                Scene = "Flappy",
            }
        );
        ExpectSignIn(launched);

        static void ExpectSignIn(TestGame game)
        {
            game.WaitUntil(SupabaseManager.Instance.IsSingedIn, patience: 1);
            Assert.Contains($"url: {App}login-callback/", game.Logged);
            Assert.DoesNotContain(game.Logged, line => line.Contains(game.Token!));
        }
    }

    [Fact]
    public void A_login_link_with_made_up_tokens_signs_nobody_in()
    {
        using var game = TestGame.Online();
        Device.Links.Deliver(App + "login-callback/#access_token=a&refresh_token=b&expires_in=3600");
        game.Wait(1);
        Assert.Null(game.Token);
    }
}
