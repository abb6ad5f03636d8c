/*
 * Receives the links that open the game, whether one launched it or arrives while it runs, and
 * sends each to a virtual callback. OnCreate subscribes Route, which starts OnDeepLinkActivated
 * without awaiting it. The shop and mini-game callbacks are empty here for a subclass to fill,
 * while the login callback waits for the client and asks it for a session.
 */
using TapirFramework.Auth;

namespace ZestyRoamer.Accounts;

/// <summary>Routes every link that opens the game by the first of its words that the link contains.</summary>
public class DeepLinkManager : Component
{
    public string? deeplinkURL = "[none]";

    public static DeepLinkManager Instance => Singleton.Require<DeepLinkManager>();

    public virtual async Task OnDeepLinkActivated(string? link)
    {
        deeplinkURL = link;
        Log.Info("url: " + LoginLink.WithoutTokens(link));
        if (link == null)
            return;
        // The order settles a link with several words: one holding both shop_tailor and mini-game
        // opens the shop.
        if (link.Contains(LoginLink.Word))
            await OnLoginCallback(link);
        else if (link.Contains("shop_tailor"))
            OnShopTailorCallback(link);
        else if (link.Contains("mini-game"))
            OnMinigameCallback(link);
    }

    protected override void OnCreate()
    {
        if (!Singleton.KeepForever(this))
            return;
        Device.Links.Activated += Route;
        if (!string.IsNullOrEmpty(Device.Links.LaunchLink))
            Route(Device.Links.LaunchLink);
    }

    protected virtual void OnMinigameCallback(string link) { }

    protected virtual void OnShopTailorCallback(string link) { }

    protected virtual async Task OnLoginCallback(string link)
    {
        // A link that launched the game is here before the client is.
        while (SupabaseManager.Instance._client == null)
            await Task.Yield();
        try
        {
            await SupabaseManager.Instance._client.GetSessionFromLink(link);
        }
        catch (AuthException failure)
        {
            Log.Error(failure.Message);
        }
    }

    void Route(string link) => Forget(OnDeepLinkActivated(link));
}
