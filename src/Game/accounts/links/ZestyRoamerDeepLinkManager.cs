/*
 * Gives shop, mini-game and login links their effect in this game. Shop and mini-game links go
 * through InHub, which waits frame by frame for the assets, then looks for the wanted screen in
 * the scene and either opens it or logs a warning. Login links close the browser tab before the
 * base class fetches the session.
 */
using ZestyRoamer.Minigames;
using ZestyRoamer.Store;

namespace ZestyRoamer.Accounts;

/// <summary>Where this game's links lead.</summary>
public sealed class ZestyRoamerDeepLinkManager : DeepLinkManager
{
    public IEnumerable<Wait> WaitForAssetsToLoad(Action? then)
    {
        while (!AssetsManager.Instance.allAssetsLoaded)
            yield return Wait.NextFrame;
        then?.Invoke();
    }

    protected override Task OnLoginCallback(string link)
    {
        BrowserTab.Close();
        return base.OnLoginCallback(link);
    }

    /// <summary>
    /// A link ending in ?item=hat opens the shop with "hat"; one without ?item= passes an empty
    /// string.
    /// </summary>
    protected override void OnShopTailorCallback(string link) =>
        InHub<TailorShopHandler>(tailor => tailor.OpenShop(link.Split("?item=").ElementAtOrDefault(1) ?? ""));

    protected override void OnMinigameCallback(string link) =>
        InHub<MinigameSelector>(selector =>
        {
            LeaveShops();
            PanelSwitcher.Instance!.OpenPlayModeSelectPanel();
            // Suika is the fallback and wins over slot when a link has both words.
            selector.SelectGameMode(
                !link.Contains("suika") && link.Contains("slot") ? Minigame.SlotMachine : Minigame.Suika
            );
        });

    // Both would cover the play panel, and the shop's music would play on beside the hub's.
    static void LeaveShops()
    {
        if (Scenes.Find<ShopHandler>() is { shopPanel.Active: true } shop)
            shop.CloseShop();
        Scenes.Find<TailorShopHandler>()?.Close();
    }

    void InHub<TScreen>(Action<TScreen> open) =>
        Run(
            WaitForAssetsToLoad(() =>
            {
                if (Scenes.Find<TScreen>() is { } screen)
                    open(screen);
                else
                    Log.Warn($"The link leads to the hub, and was ignored in the scene {Scenes.CurrentName}");
            })
        );
}
