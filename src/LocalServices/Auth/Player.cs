using Microsoft.Extensions.DependencyInjection;

namespace ZestyRoamer.LocalServices;

/// <summary>An account. As a route's parameter: the one whose token came with the request, or else a 401.</summary>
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
        return context
                .RequestServices.GetRequiredService<Database>()
                .Transact(tx => Sessions.Holder(tx, token, now))
            ?? throw new Refusal("Please sign in again.", StatusCodes.Status401Unauthorized)
            {
                Reason = "session_expired",
            };
    }
}
