namespace TapirFramework.Auth;

/// <summary>Signs in on an identity provider's page in the system browser.</summary>
public abstract class OutsideProvider(IdentityProvider provider) : Provider
{
    public override Task PerformSignIn() => OpenSignInPage(provider, page => Device.Browser.Open(page));
}

public sealed class AppleProvider() : OutsideProvider(IdentityProvider.Apple);

public sealed class FacebookProvider() : OutsideProvider(IdentityProvider.Facebook);

public sealed class GitHubProvider() : OutsideProvider(IdentityProvider.GitHub);

public sealed class GoogleProvider() : OutsideProvider(IdentityProvider.Google);
