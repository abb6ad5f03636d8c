using TapirFramework.Auth;
using ZestyRoamer.Store;

namespace ZestyRoamer.Accounts;

/// <summary>The player's sign-in and coins, which last across scenes.</summary>
public static class AccountManagers
{
    public static Node Build()
    {
        var settings = GameSettings.Current;
        var listener = new SessionListener();
        var auth = new SupabaseManager
        {
            SessionListener = listener,
            SupabaseSettings = new SupabaseSettings(settings.AuthService, settings.AuthPublicKey),
        };
        var coins = new CreditManager();

        listener.OnSignedOut += coins.OnUserSignedOut;
        listener.OnSignedIn += coins.OnUserSignedIn;
        auth.OnInitialize += () =>
        {
            if (auth.IsSingedIn())
                coins.OnUserSignedIn();
        };
        return new Node("Account").With(listener, auth, coins);
    }
}
