using TapirFramework.Auth;

namespace ZestyRoamer.Accounts;

/// <summary>Sits on the login box: says how the last attempt went, and leaves no password behind.</summary>
public sealed class LoginForm : Component
{
    // A provider reports a failure by its reason's name.
    static readonly IReadOnlyDictionary<string, string> Sentences = new Dictionary<string, string>
    {
        [nameof(AuthFailure.ServiceUnreachable)] = "The service cannot be reached. Try again soon.",
        [nameof(AuthFailure.ServiceFailed)] = "The service is having trouble. Try again soon.",
        [nameof(AuthFailure.WrongEmailOrPassword)] = "Wrong e-mail or password.",
        [nameof(AuthFailure.InvalidEmail)] = "That is not an e-mail address.",
        [nameof(AuthFailure.PasswordTooShort)] = "A password needs 8 characters or more.",
        [nameof(AuthFailure.EmailTaken)] = "That e-mail has an account. Sign in instead.",
        [nameof(AuthFailure.TooManyAttempts)] = "Too many tries. Wait a minute, then try again.",
        [nameof(AuthFailure.EmailNotConfirmed)] = "Check your e-mail to confirm, then sign in.",
    };

    public required EmailPasswordProvider provider;
    public required Label messageText;
    public required Node spinner;

    protected override void OnEnable() =>
        (SupabaseManager.Instance.message, Input.Focus) = ("", provider.EmailInput);

    protected override void OnDisable() => provider.PasswordInput.Text = "";

    protected override void OnFrame()
    {
        string message = SupabaseManager.Instance.message;
        spinner.Active = provider.IsSigningIn;
        messageText.Text =
            provider.IsSigningIn ? ""
            : message == nameof(AuthFailure.TooManyAttempts)
            && LongWait(SupabaseManager.Instance.retryAfter) is { } minutes
                ? $"Too many tries from here. Try again in about {minutes} minutes."
            : Sentences.GetValueOrDefault(message, message);
    }

    // New accounts are counted by the hour, so their wait is more than the minute that wrong guesses cost.
    static int? LongWait(TimeSpan? wait) =>
        wait is { TotalSeconds: > 90 } longer ? (int)Math.Ceiling(longer.TotalMinutes) : null;
}
