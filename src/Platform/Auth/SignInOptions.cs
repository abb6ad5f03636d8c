namespace ZestyRoamer.Platform;

public enum IdentityProvider
{
    Apple,
    Facebook,
    GitHub,
    Google,
}

/// <param name="RedirectTo">The link by which the browser returns to the game.</param>
public sealed record SignInOptions(string RedirectTo);
