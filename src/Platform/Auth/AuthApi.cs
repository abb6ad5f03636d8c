namespace ZestyRoamer.Platform;

/// <summary>The routes of the authentication service. Every failure is an <see cref="AuthException"/>.</summary>
sealed class AuthApi(string address, string publicKey)
{
    const float Patience = 10;

    string Root => address + "/auth/v1/";

    public Task<Session> SignUp(string email, string password) =>
        AskForSession("signup", new { email, password });

    public Task<Session> SignIn(string email, string password) =>
        AskForSession("token?grant_type=password", new { email, password });

    public Task<Session> Refresh(Session session) =>
        AskForSession("token?grant_type=refresh_token", new { refresh_token = session.RefreshToken });

    public async Task<User> UserOf(Session session) =>
        Json.TryRead<User>(await Send(WebCall.Get(Root + "user") with { Bearer = session.AccessToken }))
            is { Id: not null } user
            ? user
            : throw new AuthException(AuthFailure.ServiceFailed, "The reply holds no user.");

    public Task SignOut(Session session) =>
        Send(WebCall.Post(Root + "logout", "") with { Bearer = session.AccessToken });

    public string SignInPage(IdentityProvider provider, SignInOptions options) =>
        $"{Root}authorize?provider={provider.ToString().ToLowerInvariant()}"
        + $"&redirect_to={Uri.EscapeDataString(options.RedirectTo)}";

    async Task<Session> AskForSession(string route, object body)
    {
        if (
            Json.TryRead<Session>(await Send(WebCall.Post(Root + route, Json.Write(body))))
            is not { HasTokens: true } session
        )
            throw new AuthException(AuthFailure.ServiceFailed, "The reply holds no session.");
        session.ReceivedAt = Time.UtcNow;
        return session;
    }

    async Task<string> Send(WebCall call)
    {
        if (publicKey != "")
            call.Headers["apikey"] = publicKey;
        var reply = await Web.Send(call with { Timeout = Patience });
        if (reply.Succeeded)
            return reply.Text;
        if (reply.Outcome != WebOutcome.HttpError)
            throw new AuthException(AuthFailure.ServiceUnreachable, reply.Error);

        var refusal = Json.TryRead<Refusal>(reply.Text);
        bool isNamed = Enum.TryParse(
            refusal?.reason?.Replace("_", ""),
            ignoreCase: true,
            out AuthFailure reason
        );
        throw new AuthException(isNamed ? reason : AuthFailure.ServiceFailed, refusal?.message ?? reply.Error)
        {
            IsRefusal = reply.Status is 400 or 401 or 403,
        };
    }

    sealed record Refusal(string? message, string? reason);
}
