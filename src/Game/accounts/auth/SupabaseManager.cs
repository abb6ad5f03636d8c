using ZestyRoamer;

namespace TapirFramework.Auth;

/// <param name="SupabaseURL">The authentication service, without a slash at the end.</param>
/// <param name="SupabaseAnonKey">Its public client key, if it wants one.</param>
public sealed record SupabaseSettings(string SupabaseURL, string SupabaseAnonKey);

/// <summary>Owns the one authentication client, and publishes it once the stored session has been seen to.</summary>
public sealed class SupabaseManager : Component, ISignedInPlayer
{
    public required SessionListener SessionListener;
    public required SupabaseSettings SupabaseSettings;

    /// <summary>The last word of a sign-in provider: a success text, or the name of an <see cref="AuthFailure"/>.</summary>
    public string message = "";

    /// <summary>How long the service asked the last provider to wait before it tries again, when it said.</summary>
    public TimeSpan? retryAfter;
    public string loggedInEmailAddress = "";

    /// <summary>Null until start-up has finished, and again after the quit.</summary>
    public AuthClient? _client;

    public static SupabaseManager Instance => Singleton.Require<SupabaseManager>();

    /// <summary>The client has been published, online or not.</summary>
    public event Action? OnInitialize;

    /// <summary>The service was reached at start-up, and the stored session, if any, refreshed.</summary>
    public event Action? OnInitializedCompleted;

    public bool IsSingedIn() => _client?.CurrentSession != null;

    public string? GetAccessToken() => _client?.CurrentSession?.AccessToken;

    public AuthClient? Supabase() => _client;

    public static void DebugListener(string message, Exception? exception)
    {
        Log.Info(message);
        if (exception != null)
            Log.Error(exception.ToString());
    }

    protected override void OnCreate()
    {
        if (Singleton.KeepForever(this))
            Forget(StartUp());
    }

    protected override void OnFrame() => _client?.RefreshWhenDue();

    protected override void OnQuit()
    {
        _client?.Shutdown();
        _client = null;
    }

    async Task StartUp()
    {
        var (address, key) = SupabaseSettings;
        var client = new AuthClient(address, key, new LocalSession());
        client.Debug += DebugListener;
        client.StateChanged += SessionListener.LocalAuthListener;
        client.LoadSession();

        client.Online = await NetworkStatus.Probe($"{address}/auth/v1/settings?apikey={key}");
        if (client.Online && await TryRefresh(client))
        {
            Log.Info("Successfully Initialized Supabase");
            OnInitializedCompleted?.Invoke();
        }
        _client = client;
        OnInitialize?.Invoke();
    }

    static async Task<bool> TryRefresh(AuthClient client)
    {
        try
        {
            await client.RefreshSession();
            return true;
        }
        catch (AuthException failure)
        {
            Log.Warn("The stored session was not refreshed: " + failure.Message);
            return false;
        }
    }
}
