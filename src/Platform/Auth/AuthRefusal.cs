/*
 * Reads the body of a failed authentication reply and translates it into an AuthFailure and a text
 * for the exception that AuthApi throws. Reason looks up the error code first, then compares the
 * text, and otherwise settles for ServiceFailed. All the fields may be null, since a reply fills
 * only those of its own shape.
 */
using System.Text.Json.Serialization;

namespace ZestyRoamer.Platform;

/// <summary>A refusal as services of this protocol send it, in the newer shape or the older one.</summary>
sealed record AuthRefusal(
    [property: JsonPropertyName("error_code")] string? ErrorCode,
    [property: JsonPropertyName("msg")] string? Msg,
    [property: JsonPropertyName("error")] string? Error,
    [property: JsonPropertyName("error_description")] string? ErrorDescription,
    [property: JsonPropertyName("message")] string? Message
)
{
    /// <summary>
    /// Keys match exactly, case included. A code that is not listed still gets the check of its
    /// text in Reason.
    /// </summary>
    static readonly Dictionary<string, AuthFailure> Reasons = new()
    {
        ["invalid_credentials"] = AuthFailure.WrongEmailOrPassword,
        ["email_address_invalid"] = AuthFailure.InvalidEmail,
        ["weak_password"] = AuthFailure.PasswordTooShort,
        ["user_already_exists"] = AuthFailure.EmailTaken,
        ["email_exists"] = AuthFailure.EmailTaken,
        ["email_not_confirmed"] = AuthFailure.EmailNotConfirmed,
        ["over_request_rate_limit"] = AuthFailure.TooManyAttempts,
        ["over_email_send_rate_limit"] = AuthFailure.TooManyAttempts,
        ["bad_jwt"] = AuthFailure.SessionExpired,
        ["session_not_found"] = AuthFailure.SessionExpired,
        ["session_expired"] = AuthFailure.SessionExpired,
        ["refresh_token_not_found"] = AuthFailure.SessionExpired,
        ["refresh_token_already_used"] = AuthFailure.SessionExpired,
        ["flow_state_not_found"] = AuthFailure.InvalidLink,
        ["flow_state_expired"] = AuthFailure.InvalidLink,
        ["bad_code_verifier"] = AuthFailure.InvalidLink,
        ["bad_oauth_callback"] = AuthFailure.InvalidLink,
    };

    // Older services name every refused grant alike, and say which it was in words.
    public AuthFailure Reason =>
        Reasons.TryGetValue(ErrorCode ?? Error ?? "", out var named) ? named
        : Text == "Invalid login credentials" ? AuthFailure.WrongEmailOrPassword
        : AuthFailure.ServiceFailed;

    /// <summary>
    /// The first field that is not null wins. Reason depends on this too: an "error" of
    /// "invalid_grant" is not in the table, but with the description "Invalid login credentials" it
    /// becomes WrongEmailOrPassword.
    /// </summary>
    public string? Text => Msg ?? ErrorDescription ?? Message;
}
