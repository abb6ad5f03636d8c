/*
 * Checks how local services fill in a game's settings: RestServedFrom keeps an address already
 * given, AllServedFrom replaces it too.
 */
namespace ZestyRoamer.Tests;

public class GameSettingsTests
{
    [Fact]
    public void The_local_services_take_only_the_empty_addresses_and_of_the_web_site_only_the_privacy_page()
    {
        var given = new GameSettings { CoinService = "https://coins.test" };
        var served = given.RestServedFrom("http://local");
        Assert.Equal(
            ("https://coins.test", "http://local", ""),
            (served.CoinService, served.AuthService, served.WebSite)
        );
        Assert.Equal("http://local/zesty-roamer-privacy-policies/", served.PrivacyPolicyPage);
        // The settings given still need local services after the call, so the filled-in ones are a
        // separate object.
        Assert.Equal((true, false), (given.NeedsLocalServices, served.NeedsLocalServices));
        Assert.Equal("http://shared", given.AllServedFrom("http://shared").CoinService);
    }
}
