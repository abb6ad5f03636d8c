namespace TapirFramework.Auth;

/// <summary>Turns the client's state changes into events. It outlives every scene, so a scene's listeners take their leave.</summary>
public sealed class SessionListener : Component
{
    public static SessionListener Instance => Singleton.Require<SessionListener>();

    public event Action? OnSignedIn;
    public event Action? OnSignedOut;
    public event Action? OnUserUpdated;
    public event Action? OnPasswordRecovery;
    public event Action? OnTokenRefreshed;
    public event Action? OnShutdown;

    public void LocalAuthListener(AuthClient sender, AuthState newState)
    {
        if (sender.CurrentUser?.Email is var email and not "")
            SupabaseManager.Instance.loggedInEmailAddress = email ?? "Guest";

        Log.Info("Auth State Update: " + newState);
        var listeners = newState switch
        {
            AuthState.SignedIn => OnSignedIn,
            AuthState.SignedOut => OnSignedOut,
            AuthState.UserUpdated => OnUserUpdated,
            AuthState.PasswordRecovery => OnPasswordRecovery,
            AuthState.TokenRefreshed => OnTokenRefreshed,
            AuthState.Shutdown => OnShutdown,
            _ => () => Log.Info("Unknown Auth State Update"),
        };
        listeners?.Invoke();
    }

    protected override void OnCreate() => Singleton.KeepForever(this);
}
