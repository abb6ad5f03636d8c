using System.Globalization;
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

    /// <summary>Where a browser signs in with an outside provider; it returns by a link for <see cref="GetSessionFromLink"/>.</summary>
    public string SignInPage(IdentityProvider provider, SignInOptions options) =>
        api.SignInPage(provider, options);

    /// <summary>Signs in with the tokens after the link's "#", once the service has vouched for them.</summary>
    public async Task<Session> GetSessionFromLink(string link)
    {
        var values = HttpUtility.ParseQueryString(link.Split('#', 2) is [_, var result] ? result : "");
        var session = new Session
        {
            AccessToken = values["access_token"],
            RefreshToken = values["refresh_token"],
            ExpiresIn = int.TryParse(values["expires_in"], CultureInfo.InvariantCulture, out int life)
                ? life
                : 0,
            ReceivedAt = Time.UtcNow,
        };
        if (!session.HasTokens)
            throw new AuthException(AuthFailure.InvalidLink, "The link holds no session.");
        session.User = await api.UserOf(session);
        return Begin(session);
    }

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

    void TryStorage(string trouble, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error.IsFileTrouble() || error is CryptographicException)
        {
            Debug?.Invoke(trouble, error);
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
