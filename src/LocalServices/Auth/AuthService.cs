/*
 * Serves sign-up, sign-in, renewal and sign-out under one route group. A sign-up passes two
 * limiters, a password sign-in one, and then the password is hashed or checked outside the
 * database, which is entered only for short transactions. Password, refresh token and browser code
 * all lead to the same Session reply, made by Sessions. The two limiters hold their counts in
 * memory, so they work only while one instance of this class serves the requests.
 */
using System.Net.Mail;

namespace ZestyRoamer.LocalServices;

/// <summary>Accounts with an e-mail address and a password, and everybody's sessions.</summary>
sealed class AuthService(Database database, TimeProvider clock, SigningKey key, ServiceLimits limits)
    : IService
{
    const string Provider = "email";
    const int ShortestPassword = 8;
    const int LongestEmail = 254;
    const int FailuresPerAccount = 5;
    const int FailuresPerAddress = 20;

    readonly PasswordCheck passwords = new();
    /// <summary>
    /// One tally serves sign-up and password sign-in together. With five refusals for an account in
    /// the last minute, the oldest 20 seconds ago, the next try gets a 429 that says to wait 40
    /// seconds.
    /// </summary>
    readonly AttemptLimiter failures = new(clock, TimeSpan.FromMinutes(1), AttemptsCounted.Refused);

    // Each account comes with coins, a referral gift and room for a cloud save.
    readonly AttemptLimiter signUps = new(clock, TimeSpan.FromHours(1), AttemptsCounted.Succeeded);

    public string Tables => Accounts.Table + Sessions.Table + SignInCodes.Table;

    public void Map(IEndpointRouteBuilder routes)
    {
        var auth = routes.MapGroup("/auth/v1");
        auth.MapGet(
            "/settings",
            () => new { providers = StandInProviderService.Providers.Prepend(Provider) }
        );
        auth.MapPost("/signup", SignUp);
        auth.MapPost("/token", Token);
        auth.MapGet("/user", (Player player) => player);
        auth.MapPost("/logout", LogOut);
    }

    async Task<Session> SignUp(Credentials given, HttpContext context)
    {
        string email = given.TidyEmail;
        // The limiters nest: a refusal inside uses up room in the inner one, by account and by
        // address, while only a finished sign-up uses up the hourly one outside.
        return await signUps.Run(
            [("address:" + ClientAddress.Of(context), limits.SignUpsPerAddressPerHour)],
            () => Limited(email, context, MakeAccount)
        );

        async Task<Session> MakeAccount()
        {
            if (
                email.Length > LongestEmail
                || !MailAddress.TryCreate(email, out var parsed)
                || parsed.Address != email
            )
                throw new Refusal("Unable to validate email address: invalid format")
                {
                    Reason = "email_address_invalid",
                };
            if (given.Password.Length < ShortestPassword)
                throw new Refusal(
                    $"Password should be at least {ShortestPassword} characters.",
                    StatusCodes.Status422UnprocessableEntity
                )
                {
                    Reason = "weak_password",
                };

            // Hashing is slow and may wait its turn, so it comes before the transaction. The
            // search and the insert share one transaction, so no other sign-up can take the
            // address between them.
            string hash = await passwords.Hash(email, given.Password);
            return database.Transact(tx =>
                Accounts.Find(tx, Provider, email).Player == null
                    ? Sessions.Open(tx, key, Accounts.Create(tx, Provider, email, hash), clock.GetUtcNow())
                    : throw new Refusal("User already registered", StatusCodes.Status422UnprocessableEntity)
                    {
                        Reason = "user_already_exists",
                    }
            );
        }
    }

    /// <summary>
    /// Renew answers null where it could throw, and the refusal is thrown here, after Transact has
    /// returned, so that a session it has just ended stays ended.
    /// </summary>
    async Task<Session> Token(string grant_type, Credentials given, HttpContext context) =>
        grant_type switch
        {
            "password" => await Limited(given.TidyEmail, context, () => SignIn(given)),
            "refresh_token" => database.Transact(tx =>
                Sessions.Renew(tx, key, given.RefreshToken, clock.GetUtcNow())
            )
                ?? throw new Refusal("Invalid Refresh Token: Refresh Token Not Found")
                {
                    Reason = "refresh_token_not_found",
                },
            "pkce" => Exchange(given),
            _ => throw new Refusal("unsupported_grant_type") { Reason = "validation_failed" },
        };

    async Task<Session> SignIn(Credentials given)
    {
        var (player, hash) = database.Transact(tx => Accounts.Find(tx, Provider, given.TidyEmail));
        // Without an account the hash is null, and Matches is then false whatever the password.
        // That is why player cannot be null past this check.
        if (!await passwords.Matches(given.TidyEmail, hash, given.Password))
            throw new Refusal("Invalid login credentials") { Reason = "invalid_credentials" };
        return database.Transact(tx => Sessions.Open(tx, key, player!, clock.GetUtcNow()));
    }

    // The second half of a browser sign-in: the code from the login link, and the verifier that only the game knows.
    Session Exchange(Credentials given)
    {
        // One reading of the clock judges the code and dates the session.
        var now = clock.GetUtcNow();
        var (player, refusal) = database.Transact(tx =>
            SignInCodes.Redeem(tx, given.AuthCode, given.CodeVerifier, now)
        );
        // The code is already spent by now, and the refusal is thrown outside the transaction so
        // that it remains so.
        return player != null ? database.Transact(tx => Sessions.Open(tx, key, player, now)) : throw refusal!;
    }

    /// <summary>
    /// The prefixes keep accounts and addresses apart, as both are keys in the same dictionary.
    /// </summary>
    Task<Session> Limited(string account, HttpContext context, Func<Task<Session>> attempt) =>
        failures.Run(
            [
                ("account:" + account, FailuresPerAccount),
                ("address:" + ClientAddress.Of(context), FailuresPerAddress),
            ],
            attempt
        );

    IResult LogOut(Player player, HttpContext context)
    {
        // Binding the player has already shown that the session is live. Once its row is gone,
        // Holder no longer finds it, so access tokens that have not run out stop working too.
        string session = Player.SessionOf(context, Player.TokenOf(context));
        database.Transact(tx => Sessions.End(tx, session));
        return Results.NoContent();
    }

    /// <summary>
    /// Each grant sends only its own fields; those left out become empty text.
    /// </summary>
    sealed record Credentials(
        string Email = "",
        string Password = "",
        string RefreshToken = "",
        string AuthCode = "",
        string CodeVerifier = ""
    )
    {
        public string TidyEmail => Email.Trim().ToLowerInvariant();
    }
}
