using Microsoft.Extensions.DependencyInjection;

namespace ZestyRoamer.LocalServices;

/// <summary>An account. As a route's parameter: the one whose access token came with the request, or else a refusal.</summary>
sealed record Player(string Id, string Email)
{
    public static ValueTask<Player?> BindAsync(HttpContext context) =>
        new(WithToken(context, TokenOf(context)));

    /// <summary>What follows "Bearer ".</summary>
    public static string TokenOf(HttpContext context) =>
        context.Request.Headers.Authorization.ToString().Split(' ', 2) is ["Bearer", var token] ? token : "";

    public static Player WithToken(HttpContext context, string token)
    {
        var now = context.RequestServices.GetRequiredService<TimeProvider>().GetUtcNow();
        string session = SessionOf(context, token);
        return context
                .RequestServices.GetRequiredService<Database>()
                .Transact(tx => Sessions.Holder(tx, session, now))
            ?? throw new Refusal("Please sign in again.", StatusCodes.Status403Forbidden)
            {
                Reason = "session_not_found",
            };
    }

    /// <summary>The session named by a token that these services signed and that has not run out.</summary>
    public static string SessionOf(HttpContext context, string token) =>
        AccessToken.SessionOf(
            context.RequestServices.GetRequiredService<SigningKey>(),
            token,
            context.RequestServices.GetRequiredService<TimeProvider>().GetUtcNow()
        );
}
