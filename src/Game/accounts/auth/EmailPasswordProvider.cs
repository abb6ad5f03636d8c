namespace TapirFramework.Auth;

public sealed class EmailPasswordProvider : Provider
{
    public required TextField EmailInput;
    public required TextField PasswordInput;

    public override Task PerformSignIn() => SignInWithPassword(EmailInput.Text, PasswordInput.Text);

    public override Task PerformSignUp() =>
        Attempt(async client =>
        {
            var session = await client.SignUp(EmailInput.Text, PasswordInput.Text);
            Say("Success! Signed Up as " + session.User?.Email);
        });
}
