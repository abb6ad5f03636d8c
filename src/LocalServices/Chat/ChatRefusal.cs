/*
 * Turns a refusal into the JSON error reply that chat clients expect, keeping its status and
 * reason and deriving the error type from the status alone.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>A refusal as chat clients read one: an object under "error".</summary>
static class ChatRefusal
{
    public static IResult Of(Refusal refusal) =>
        Results.Json(
            new
            {
                error = new
                {
                    message = refusal.Message,
                    type = TypeOf(refusal.Status),
                    param = (string?)null,
                    code = refusal.Reason,
                },
            },
            statusCode: refusal.Status
        );

    /// <summary>
    /// 503 gives server_error, while 402, 404 and 413 match no earlier arm and fall through to
    /// invalid_request_error.
    /// </summary>
    static string TypeOf(int status) =>
        status switch
        {
            StatusCodes.Status401Unauthorized => "authentication_error",
            StatusCodes.Status429TooManyRequests => "rate_limit_error",
            >= 500 => "server_error",
            _ => "invalid_request_error",
        };
}
