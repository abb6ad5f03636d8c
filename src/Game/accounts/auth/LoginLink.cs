namespace TapirFramework.Auth;

/// <summary>The link by which a browser returns from signing in.</summary>
public static class LoginLink
{
    public const string Word = "login-callback";

    /// <summary>Any link, fit for the log: a login link ends before its tokens.</summary>
    public static string? WithoutTokens(string? link) =>
        link != null && link.Contains(Word) ? link.Split('#', '?')[0] : link;
}
