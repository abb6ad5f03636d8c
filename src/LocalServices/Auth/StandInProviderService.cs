namespace ZestyRoamer.LocalServices;

/// <summary>
/// Takes the place of the outside identity providers: each has one account here, which needs no password. The page
/// returns to the game with a code that only the game that asked can spend.
/// </summary>
sealed class StandInProviderService(Database database, TimeProvider clock) : IService
{
    public static readonly IReadOnlyList<string> Providers = ["apple", "facebook", "github", "google"];

    // No script, no frame around it, and its one form goes back to this service, which sends it on to the game.
    const string Policy =
        "default-src 'none'; style-src 'unsafe-inline'; frame-ancestors 'none'; base-uri 'none'; "
        + $"form-action 'self' {GameApp.Id}:";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/auth/v1/authorize", Ask);
        routes.MapPost("/auth/v1/authorize", SignIn);
    }

    static IResult Ask(BrowserSignIn asked, HttpContext context)
    {
        asked.Check();
        context.Response.Headers.XFrameOptions = "DENY";
        context.Response.Headers.ContentSecurityPolicy = Policy;
        return WebPage.Of(
            "A local stand-in",
            $"""
            <p>This page is a local stand-in for an outside sign-in. It reaches no identity provider and asks for no password.</p>
            <p>You will board as <b>{EmailAt(
                asked.Provider
            )}</b>, an account that is shared by everyone who can open this page.</p>
            <form method="post"><button>Return to the game</button></form>
            """
        );
    }

    IResult SignIn(BrowserSignIn asked, HttpContext context)
    {
        asked.Check();
        // A page elsewhere could post here and send the game a code for an account of the poster's choice.
        string self = $"{context.Request.Scheme}://{context.Request.Host}";
        if (context.Request.Headers.Origin.ToString() != self)
            throw new Refusal("The sign-in is confirmed on its own page.", StatusCodes.Status403Forbidden)
            {
                Reason = "bad_oauth_callback",
            };
        string email = EmailAt(asked.Provider);
        string code = database.Transact(tx =>
            SignInCodes.Issue(
                tx,
                Accounts.Find(tx, asked.Provider, email).Player ?? Accounts.Create(tx, asked.Provider, email),
                asked.CodeChallenge!,
                clock.GetUtcNow()
            )
        );
        string state = asked.State is { } given ? "&state=" + Uri.EscapeDataString(given) : "";
        return Results.Redirect($"{GameApp.LoginLink}?code={code}{state}");
    }

    static string EmailAt(string provider) => provider + "@stand-in.invalid";

    /// <summary>What the game puts in the address of the sign-in page.</summary>
    sealed record BrowserSignIn(
        string Provider,
        string RedirectTo,
        string? CodeChallenge,
        string? CodeChallengeMethod,
        string? State
    )
    {
        public static ValueTask<BrowserSignIn?> BindAsync(HttpContext context)
        {
            var query = context.Request.Query;
            return new(
                new BrowserSignIn(
                    query["provider"].ToString(),
                    query["redirect_to"].ToString(),
                    query["code_challenge"],
                    query["code_challenge_method"],
                    query["state"]
                )
            );
        }

        public void Check()
        {
            if (!Providers.Contains(Provider))
                throw new Refusal("Unsupported provider: provider is not enabled")
                {
                    Reason = "validation_failed",
                };
            if (RedirectTo != GameApp.LoginLink)
                throw new Refusal("A sign-in returns to the game and nowhere else.")
                {
                    Reason = "validation_failed",
                };
            if (
                !SignInCodes.IsChallenge(CodeChallenge)
                || !"s256".Equals(CodeChallengeMethod, StringComparison.OrdinalIgnoreCase)
            )
                throw new Refusal("A sign-in here needs an S256 code challenge.")
                {
                    Reason = "validation_failed",
                };
        }
    }
}
