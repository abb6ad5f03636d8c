/*
 * Turns each authentication operation into one web call and its reply into a Session or User.
 * Calls pass through Send, which converts failed replies into exceptions, and replies that should
 * hold a session pass through Adopted, which checks and stamps them. Nothing about the player is
 * kept here: AuthClient owns the session and the pending sign-in, and passes them in.
 */
namespace ZestyRoamer.Platform;

/// <summary>The routes of the authentication service. Every failure is an <see cref="AuthException"/>.</summary>
sealed class AuthApi(string address, string publicKey)
{
    const float Patience = 10;

    string Root => address + "/auth/v1/";

    /// <summary>A service that confirms addresses first answers with the user alone, and no session.</summary>
    public async Task<Session> SignUp(string email, string password)
    {
        // The reply is read as a session first. Without tokens, the user may sit under the
        // session's User or be the whole reply, so both shapes are tried. A reply with neither
        // tokens nor a user falls through to Adopted, which reports ServiceFailed.
        string reply = await Send(WebCall.Post(Root + "signup", Json.Write(new { email, password })));
        var answer = Json.TryRead<Session>(reply);
        bool holdsUserAlone =
            answer is { HasTokens: false }
            && (answer.User is { Id: not null } || Json.TryRead<User>(reply) is { Id: not null });
        return holdsUserAlone
            ? throw new AuthException(AuthFailure.EmailNotConfirmed, "The address waits to be confirmed.")
            : Adopted(reply);
    }

    public Task<Session> SignIn(string email, string password) =>
        AskForSession("token?grant_type=password", new { email, password });

    public Task<Session> Refresh(Session session) =>
        AskForSession("token?grant_type=refresh_token", new { refresh_token = session.RefreshToken });

    /// <summary>
    /// Needed when a session arrives without its user, as may happen after Exchange. A user without
    /// an Id counts as no user.
    /// </summary>
    public async Task<User> UserOf(Session session) =>
        Json.TryRead<User>(await Send(WebCall.Get(Root + "user") with { Bearer = session.AccessToken }))
            is { Id: not null } user
            ? user
            : throw new AuthException(AuthFailure.ServiceFailed, "The reply holds no user.");

    public Task SignOut(Session session) =>
        Send(WebCall.Post(Root + "logout", "") with { Bearer = session.AccessToken });

    /// <summary>The second half of a browser sign-in: the code that the link brought, and our secret.</summary>
    public Task<Session> Exchange(string code, PendingSignIn pending) =>
        AskForSession("token?grant_type=pkce", new { auth_code = code, code_verifier = pending.Verifier });

    /// <summary>
    /// Only builds the address; the browser makes the request. The page gets the challenge, while
    /// the verifier stays here until Exchange sends it, so a code is of use only together with the
    /// stored pending sign-in. The state is what AuthClient later compares with the returning link.
    /// </summary>
    public string SignInPage(IdentityProvider provider, SignInOptions options, PendingSignIn pending) =>
        $"{Root}authorize?provider={provider.ToString().ToLowerInvariant()}"
        + $"&redirect_to={Uri.EscapeDataString(options.RedirectTo)}"
        + $"&code_challenge={pending.Challenge}&code_challenge_method=s256&state={pending.State}";

    async Task<Session> AskForSession(string route, object body) =>
        Adopted(await Send(WebCall.Post(Root + route, Json.Write(body))));

    static Session Adopted(string reply)
    {
        if (Json.TryRead<Session>(reply) is not { HasTokens: true } session)
            throw new AuthException(AuthFailure.ServiceFailed, "The reply holds no session.");
        // Local arrival time, from which AuthClient measures the session's age against ExpiresIn.
        // With 3600 seconds of life, a refresh is due after 2880.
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
        // Any other failure brought no HTTP refusal to interpret, so it counts as the service
        // being out of reach.
        if (reply.Outcome != WebOutcome.HttpError)
            throw new AuthException(AuthFailure.ServiceUnreachable, reply.Error);

        // If the body yields no refusal, the reason falls back to ServiceFailed and the text to
        // the call's own error. IsRefusal decides whether a failed refresh ends the session: a 401
        // drops it, while a 429 or 500 keeps it.
        var refusal = Json.TryRead<AuthRefusal>(reply.Text);
        throw new AuthException(refusal?.Reason ?? AuthFailure.ServiceFailed, refusal?.Text ?? reply.Error)
        {
            IsRefusal = reply.Status is 400 or 401 or 403,
            RetryAfter = reply.RetryAfter,
        };
    }
}
