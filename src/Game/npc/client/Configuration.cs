using TapirFramework.Auth;

namespace TapirFramework.NPC;

/// <summary>Whose requests these are: the key's owner's or, without a key, the signed-in player's.</summary>
public sealed class Configuration(string? apiKey, string? organization)
{
    /// <summary>Read anew for each request, since a session is refreshed and ended behind the client's back.</summary>
    public (string? ApiKey, string? Organization) Auth
    {
        get
        {
            string? key = apiKey ?? Singleton.Find<SupabaseManager>()?.GetAccessToken();
            if (key == "")
                Log.Error("Access Token is null");
            return string.IsNullOrEmpty(key) ? default : (key, organization);
        }
    }
}
