using ZestyRoamer;

namespace TapirFramework.Auth;

/// <summary>A way of signing in. A button asks, and the provider does it on its next frame, so keep its node shown.</summary>
public class Provider : Component
{
    public static readonly SignInOptions options = new(
        RedirectTo: $"{GameSettings.AppId}://{LoginLink.Word}/"
    );

    bool _doSignUp;
    bool _doSignOut;
    bool _doSignIn;
    Task signingUp = Task.CompletedTask;
    Task signingOut = Task.CompletedTask;
    Task signingIn = Task.CompletedTask;

    public bool IsSigningIn => !signingIn.IsCompleted || !signingUp.IsCompleted;

    public void SignUp() => _doSignUp = true;

    public void SignIn() => _doSignIn = true;

    public void SignOut() => _doSignOut = true;

    public virtual Task PerformSignUp()
    {
        Say("Sign Up is not supported with this provider");
        return Task.CompletedTask;
    }

    public virtual Task PerformSignIn() => Task.CompletedTask;

    public virtual Task PerformSignIn(LoginType type) => Task.CompletedTask;

    public virtual Task PerformSignOut() => Attempt(client => client.SignOut());

    protected override void OnFrame()
    {
        Serve(ref _doSignOut, ref signingOut, static self => self.PerformSignOut());
        Serve(ref _doSignUp, ref signingUp, static self => self.PerformSignUp());
        Serve(ref _doSignIn, ref signingIn, static self => self.PerformSignIn());
    }

    protected static void Say(string status, TimeSpan? retryAfter = null) =>
        (SupabaseManager.Instance.message, SupabaseManager.Instance.retryAfter) = (status, retryAfter);

    protected static Task SignInWithPassword(string email, string password) =>
        Attempt(async client =>
        {
            await client.SignIn(email, password);
            Say("Success! Signed In");
        });

    /// <summary>The sign-in ends later, when the browser returns by the login link.</summary>
    protected static Task OpenSignInPage(IdentityProvider provider, Action<string> open) =>
        Attempt(client =>
        {
            open(client.SignInPage(provider, options));
            return Task.CompletedTask;
        });

    /// <summary>A failure becomes the status text and a line in the log.</summary>
    protected static async Task Attempt(Func<AuthClient, Task> work)
    {
        try
        {
            await work(
                SupabaseManager.Instance._client
                    ?? throw new AuthException(
                        AuthFailure.ServiceUnreachable,
                        "The sign-in service has not answered yet."
                    )
            );
        }
        catch (AuthException failure)
        {
            Say(failure.Reason.ToString(), failure.RetryAfter);
            Log.Info(failure.Message);
        }
    }

    // A request is dropped while one of its kind is under way.
    void Serve(ref bool requested, ref Task underWay, Func<Provider, Task> perform)
    {
        bool starts = requested && underWay.IsCompleted;
        requested = false;
        if (starts)
            Forget(underWay = perform(this));
    }
}
