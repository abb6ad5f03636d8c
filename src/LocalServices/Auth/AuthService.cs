using System.Net.Mail;
using Microsoft.AspNetCore.Identity;

namespace ZestyRoamer.LocalServices;

/// <summary>Accounts with an e-mail address and a password, and everybody's sessions.</summary>
sealed class AuthService(Database database, TimeProvider clock) : IService
{
    const string Provider = "email";
    const int ShortestPassword = 8;
    const int LongestEmail = 254;

    readonly PasswordHasher<string> hasher = new();

    public string Tables => Accounts.Table + Sessions.Table;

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

    Session SignUp(Credentials given)
    {
        string email = given.TidyEmail;
        if (
            email.Length > LongestEmail
            || !MailAddress.TryCreate(email, out var parsed)
            || parsed.Address != email
        )
            throw new Refusal("That is not an e-mail address.") { Reason = "invalid_email" };
        if (given.Password.Length < ShortestPassword)
            throw new Refusal($"A password has at least {ShortestPassword} characters.")
            {
                Reason = "password_too_short",
            };

        string hash = hasher.HashPassword(email, given.Password);
        return database.Transact(tx =>
            Accounts.Find(tx, Provider, email).Player == null
                ? Sessions.Open(tx, Accounts.Create(tx, Provider, email, hash), clock.GetUtcNow())
                : throw new Refusal("That e-mail address has an account.", StatusCodes.Status409Conflict)
                {
                    Reason = "email_taken",
                }
        );
    }

    Session Token(string grant_type, Credentials given) =>
        grant_type switch
        {
            "password" => SignIn(given),
            "refresh_token" => database.Transact(tx =>
                Sessions.Renew(tx, given.RefreshToken, clock.GetUtcNow())
            ) ?? throw new Refusal("Please sign in again.") { Reason = "session_expired" },
            _ => throw new Refusal("There is no such grant type."),
        };

    Session SignIn(Credentials given)
    {
        var (player, hash) = database.Transact(tx => Accounts.Find(tx, Provider, given.TidyEmail));
        if (
            player == null
            || hasher.VerifyHashedPassword(player.Email, hash!, given.Password)
                == PasswordVerificationResult.Failed
        )
            throw new Refusal("The e-mail address or the password is wrong.")
            {
                Reason = "wrong_email_or_password",
            };
        return database.Transact(tx => Sessions.Open(tx, player, clock.GetUtcNow()));
    }

    IResult LogOut(Player player, HttpContext context)
    {
        database.Transact(tx => Sessions.Close(tx, Player.TokenOf(context)));
        return Results.NoContent();
    }

    sealed record Credentials(string Email = "", string Password = "", string RefreshToken = "")
    {
        public string TidyEmail => Email.Trim().ToLowerInvariant();
    }
}
