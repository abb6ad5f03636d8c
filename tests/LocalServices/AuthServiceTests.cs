namespace ZestyRoamer.Tests;

public sealed class AuthServiceTests : IDisposable
{
    const string User = "/auth/v1/user";
    const string LoginLink = "com.tapirclover.byway://login-callback/";

    readonly TestServices services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void Tokens_expire_rotate_and_end_with_their_own_session_alone()
    {
        services.SignUp();
        var first = SignIn(" PIM@example.test", TestServices.Password);
        Assert.Equal(TestServices.Email, services.Get(User, first["access_token"])["email"]);
        Assert.Equal(401, services.Get(User, first["refresh_token"]).Status);
        Assert.Equal(400, Refresh(first["access_token"]).Status);

        services.Host.Now += TimeSpan.FromSeconds(int.Parse(first["expires_in"]));
        Assert.Equal(401, services.Get(User, first["access_token"]).Status);
        var second = Refresh(first["refresh_token"]);
        Assert.Equal(200, services.Get(User, second["access_token"]).Status);
        Assert.Equal(400, Refresh(first["refresh_token"]).Status);

        var elsewhere = SignIn(TestServices.Email, TestServices.Password);
        services.Post("/auth/v1/logout", "", second["access_token"]);
        Assert.Equal(401, services.Get(User, second["access_token"]).Status);
        Assert.Equal(400, Refresh(second["refresh_token"]).Status);
        Assert.Equal(200, services.Get(User, elsewhere["access_token"]).Status);
    }

    [Fact]
    public void The_stand_in_provider_returns_only_to_the_game_and_is_no_password_account()
    {
        static string Authorize(string provider, string link) =>
            $"/auth/v1/authorize?provider={provider}&redirect_to={Uri.EscapeDataString(link)}";

        Assert.Contains("local stand-in", services.Get(Authorize("google", LoginLink)).Text);
        Assert.Equal(400, services.Post(Authorize("google", "https://example.test/" + LoginLink), "").Status);
        Assert.Equal(400, services.Post(Authorize("email", LoginLink), "").Status);

        string link = services.Post(Authorize("google", LoginLink), "").Location!;
        Assert.StartsWith(LoginLink + "#access_token=", link);
        var standIn = services.Get(User, link.Split('=', '&')[1]);
        Assert.Equal(400, SignIn(standIn["email"], "").Status);
        Assert.NotEqual(standIn["id"], services.Get(User, services.SignUp(standIn["email"]))["id"]);
    }

    ServiceReply SignIn(string email, string password) =>
        services.Post("/auth/v1/token?grant_type=password", Json.Write(new { email, password }));

    ServiceReply Refresh(string refresh_token) =>
        services.Post("/auth/v1/token?grant_type=refresh_token", Json.Write(new { refresh_token }));
}
