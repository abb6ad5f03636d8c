using System.Security.Cryptography;
using System.Web;

namespace ZestyRoamer.Platform;

/// <summary>
/// Holds the player's session, stores it and keeps it fresh, all on the game's thread. Operations that ask the
/// service fail with an <see cref="AuthException"/>.
/// </summary>
public sealed class AuthClient(string address, string publicKey, ISessionPersistence persistence)
{
    const double ShareOfLifeBeforeRefresh = 0.8;
    const double SecondsBetweenRefreshes = 15;

    readonly AuthApi api = new(address, publicKey);
    Task refreshing = Task.CompletedTask;
    double nextRefresh;
    bool isShutDown;

    public Session? CurrentSession { get; private set; }
    public User? CurrentUser => CurrentSession?.User;

    /// <summary>What the probe found at start-up. Being offline then bars nothing later.</summary>
    public bool Online { get; set; }

    public event Action<AuthClient, AuthState>? StateChanged;

    /// <summary>Trouble that the client lives with.</summary>
    public event Action<string, Exception?>? Debug;

    public void LoadSession()
    {
        TryStorage("The session could not be read.", () => CurrentSession = persistence.LoadSession());
        StateChanged?.Invoke(this, AuthState.UserUpdated);
    }

    public async Task<Session> SignUp(string email, string password) =>
        Begin(await api.SignUp(email, password));

    public async Task<Session> SignIn(string email, string password) =>
        Begin(await api.SignIn(email, password));

    /// <summary>
    /// Where a browser signs in with an outside provider. It returns by a link for <see cref="GetSessionFromLink"/>,
    /// which is taken for this sign-in alone: a newer one replaces it.
    /// </summary>
    public string SignInPage(IdentityProvider provider, SignInOptions options)
    {
        var pending = PendingSignIn.Begin();
        if (
            !TryStorage(
                "The browser sign-in could not be kept.",
                () => persistence.SavePendingSignIn(pending)
            )
        )
            throw new AuthException(AuthFailure.ServiceFailed, "The browser sign-in could not be kept.");
        return api.SignInPage(provider, options, pending);
    }

    /// <summary>
    /// Signs in with the code of a link that answers the browser sign-in under way. Any other link is refused, and
    /// changes nothing; no refusal repeats what the link carried.
    /// </summary>
    public async Task<Session> GetSessionFromLink(string link)
    {
        var (pending, code) = Answered(link);
        var session = await api.Exchange(code, pending);
        session.User ??= await api.UserOf(session);
        return Begin(session);
    }

    /// <summary>The sign-in that the link answers, which is then over, and the link's code.</summary>
    (PendingSignIn, string Code) Answered(string link)
    {
        var (query, fragment) = link.Split('#', 2) is [var before, var after] ? (before, after) : (link, "");
        var answer = HttpUtility.ParseQueryString(query.Split('?', 2) is [_, var values] ? values : "");
        var tokens = HttpUtility.ParseQueryString(fragment);
        if ((tokens["access_token"] ?? tokens["refresh_token"]) != null)
            throw Refused("A login link with tokens in it is refused: it could be anybody's.");

        PendingSignIn? pending = null;
        TryStorage("The browser sign-in could not be read.", () => pending = persistence.LoadPendingSignIn());
        if (pending == null)
            throw Refused("A login link came, but no browser sign-in was under way.");
        bool isLate = pending.ExpiresAt <= Time.UtcNow;
        if (!isLate && !pending.IsAnsweredBy(answer["state"]))
            throw Refused("A login link came that answers another sign-in.");

        TryStorage("The browser sign-in could not be closed.", () => persistence.SavePendingSignIn(null));
        return isLate ? throw Refused("A login link came after the browser sign-in had expired.")
            : answer["code"] is { Length: > 0 } code ? (pending, code)
            : throw Refused("The browser sign-in ended without a code.");
    }

    static AuthException Refused(string why) => new(AuthFailure.InvalidLink, why);

    /// <summary>Signs out here at once, whether or not the service can be told.</summary>
    public async Task SignOut()
    {
        var ended = CurrentSession;
        Adopt(null, AuthState.SignedOut);
        if (ended != null)
            await Tolerate("The service was not told of the sign-out", api.SignOut(ended));
    }

    /// <summary>A session that the service turns down is dropped; any other failure keeps it.</summary>
    // A refresh token is good for one use, so callers share the request that is under way.
    public Task RefreshSession() => refreshing.IsCompleted ? refreshing = Refresh() : refreshing;

    /// <summary>Call every frame. Goes by the wall clock, which also runs while the game is minimised.</summary>
    public void RefreshWhenDue()
    {
        if (
            !isShutDown
            && CurrentSession is { } session
            && refreshing.IsCompleted
            && Time.UnscaledElapsed >= nextRefresh
            && (Time.UtcNow - session.ReceivedAt).TotalSeconds >= session.ExpiresIn * ShareOfLifeBeforeRefresh
        )
        {
            nextRefresh = Time.UnscaledElapsed + SecondsBetweenRefreshes;
            Forget(Tolerate("The session was not refreshed", RefreshSession()));
        }
    }

    public void Shutdown()
    {
        isShutDown = true;
        StateChanged?.Invoke(this, AuthState.Shutdown);
    }

    async Task Refresh()
    {
        if (CurrentSession is not { } old)
            return;
        try
        {
            var fresh = await api.Refresh(old);
            // The player may have signed out meanwhile, or in as someone else.
            if (CurrentSession == old)
                Adopt(fresh, AuthState.TokenRefreshed);
        }
        catch (AuthException failure) when (failure.IsRefusal && CurrentSession == old)
        {
            Adopt(null, AuthState.SignedOut);
            throw;
        }
    }

    Session Begin(Session session)
    {
        Adopt(session, AuthState.SignedIn);
        return session;
    }

    void Adopt(Session? session, AuthState state)
    {
        CurrentSession = session;
        TryStorage("The session could not be stored.", () => persistence.SaveSession(session));
        StateChanged?.Invoke(this, state);
    }

    bool TryStorage(string trouble, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsFileTrouble() || error is CryptographicException)
        {
            Debug?.Invoke(trouble, error);
            return false;
        }
    }

    async Task Tolerate(string trouble, Task request)
    {
        try
        {
            await request;
        }
        catch (AuthException failure)
        {
            Debug?.Invoke($"{trouble}: {failure.Message}", null);
        }
    }
}
