/*
 * Tells apart the events in a player's sign-in, without data.
 */
namespace ZestyRoamer.Platform;

public enum AuthState
{
    SignedIn,
    SignedOut,
    UserUpdated,
    PasswordRecovery,
    TokenRefreshed,
    Shutdown,
}
