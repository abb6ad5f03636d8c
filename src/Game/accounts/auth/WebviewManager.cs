namespace TapirFramework.Auth;

public enum LoginType
{
    Google,
    Email,
    Facebook,
    Apple,
}

/// <summary>Signs in on an identity provider's page in the game's browser tab.</summary>
public sealed class WebviewManager : Provider
{
    public required Button GoogleButton;
    public required Button AppleButton;
    public required TextField EmailInput;
    public required TextField PasswordInput;

    public static WebviewManager? instance => Singleton.Find<WebviewManager>();

    public override Task PerformSignIn(LoginType type) =>
        type switch
        {
            LoginType.Google => OpenSignInPage(IdentityProvider.Google, OpenSafeBrowsing),
            LoginType.Facebook => OpenSignInPage(IdentityProvider.Facebook, OpenSafeBrowsing),
            LoginType.Apple => OpenSignInPage(IdentityProvider.Apple, OpenSafeBrowsing),
            LoginType.Email => SignInWithPassword(EmailInput.Text, PasswordInput.Text),
            _ => Task.CompletedTask,
        };

    public static void OpenSafeBrowsing(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("[SampleWebView] Input url is empty.");
        else
            BrowserTab.Open(url, OnWebViewCallback);
    }

    public static void CloseSafeBrowsing() => BrowserTab.Close();

    public static void OnWebViewCallback(TabNotice kind, string? data, string? error)
    {
        Log.Info("OnWebViewCallback: " + kind);
        data = LoginLink.WithoutTokens(data);
        string? detail = kind switch
        {
            TabNotice.Open when error != null => $"Fail to open WebView. Error:{error}",
            TabNotice.Close when error != null => $"Fail to close WebView. Error:{error}",
            TabNotice.PageLoad when !string.IsNullOrEmpty(data) => $"Loaded Page:{data}",
            TabNotice.PageStarted when !string.IsNullOrEmpty(data) => $"PageStarted Url : {data}",
            TabNotice.Scheme => $"Scheme:{data}",
            TabNotice.ExecuteJavascript => $"ExecuteJavascript data : {data}, error : {error}",
            TabNotice.MultiWindowOpen
            or TabNotice.MultiWindowClose
            or TabNotice.GoBack
            or TabNotice.GoForward
            or TabNotice.BackButtonClose => kind.ToString(),
            _ => null,
        };
        if (detail != null)
            Log.Info(detail);
    }

    protected override void OnFirstFrame()
    {
        if (!Singleton.KeepFirst(this))
            return;
        GoogleButton.Clicked += () => Forget(PerformSignIn(LoginType.Google));
        AppleButton.Clicked += () => Forget(PerformSignIn(LoginType.Apple));
    }
}
