namespace ZestyRoamer.LocalServices;

/// <summary>Takes the place of the outside identity providers: each has one account here, which needs no password.</summary>
sealed class StandInProviderService(Database database, TimeProvider clock) : IService
{
    public static readonly IReadOnlyList<string> Providers = ["apple", "facebook", "github", "google"];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/auth/v1/authorize", Ask);
        routes.MapPost("/auth/v1/authorize", SignIn);
    }

    static IResult Ask(string provider, string redirect_to)
    {
        Check(provider, redirect_to);
        return WebPage.Of(
            "A local stand-in",
            $"""
            <p>This page is a local stand-in for an outside sign-in. It reaches no identity provider and asks for no password.</p>
            <p>You will board as <b>{EmailAt(
                provider
            )}</b>, an account that is shared by everyone who can open this page.</p>
            <form method="post"><button>Return to the game</button></form>
            """
        );
    }

    IResult SignIn(string provider, string redirect_to)
    {
        Check(provider, redirect_to);
        string email = EmailAt(provider);
        var session = database.Transact(tx =>
            Sessions.Open(
                tx,
                Accounts.Find(tx, provider, email).Player ?? Accounts.Create(tx, provider, email),
                clock.GetUtcNow()
            )
        );
        return Results.Redirect(
            $"{GameApp.LoginLink}#access_token={session.AccessToken}&token_type={session.TokenType}"
                + $"&expires_in={session.ExpiresIn}&refresh_token={session.RefreshToken}"
        );
    }

    static void Check(string provider, string returnLink)
    {
        if (!Providers.Contains(provider))
            throw new Refusal("There is no such provider.");
        if (returnLink != GameApp.LoginLink)
            throw new Refusal("A sign-in returns to the game and nowhere else.");
    }

    static string EmailAt(string provider) => provider + "@stand-in.invalid";
}
