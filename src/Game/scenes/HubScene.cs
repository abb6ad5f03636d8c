/*
 * Assembles the hub by building each part, wiring the parts with delegates and stacking them in
 * one layer. What the navigation opens is built first, so that HubNavigation can capture it. The
 * gacha panel then takes the navigation's buttons, and PanelSwitcher gets the four panels and the
 * blocker. Redeemed referral codes are passed to the shop, and the hiding of the loading screen to
 * the terms.
 */
using ZestyRoamer.Accounts;
using ZestyRoamer.Gacha;
using ZestyRoamer.Minigames;
using ZestyRoamer.Profile;
using ZestyRoamer.Store;

namespace ZestyRoamer;

/// <summary>The hub: four panels, what opens over them, and the loading screen in front of it all.</summary>
public static class HubScene
{
    public static Node Build()
    {
        var converter = PassConverterLayout.Build();
        var showcase = ProfileLayout.Build();
        var coinConverter = JadeConverterLayout.Build();
        // The delegate captures the coin converter, which must therefore be declared first; it
        // lies in front of the shop in the layer.
        var shop = ShopLayout.Build(() => coinConverter.Node.Active = true);
        var accounts = AccountLayout.Build();
        accounts.Referrals.OnReferralCodeRedeemed += shop.ObtainedRedeemCodeReward;
        var tailor = TailorLayout.Build();

        var navigation = new HubNavigation
        {
            OpenAccount = accounts.User.OpenUserPanel,
            OpenShowcase = () => showcase.Node.Active = true,
            OpenPassConverter = () => converter.Node.Active = true,
            OpenCoinConverter = () => coinConverter.Node.Active = true,
            OpenShop = shop.OpenShop,
            OpenTailor = () => tailor.OpenShop(""),
        };

        // Holds references to the panels; they still have to be placed in the layer below.
        var switcher = new PanelSwitcher
        {
            gachaPanel = GachaPanelLayout.Build(navigation.TopBar(), navigation.Destinations, converter).Node,
            charactersPanel = CharacterPanelLayout.Build(),
            playModeSelectPanel = SelectorLayout.Build(),
            slotMachinePanel = SlotMachineLayout.Build(),
            uiBlocker = Ui.Curtain(Theme.Night),
        };

        var terms = TermsLayout.Build();
        var loading = LoadingLayout.Build();
        loading.OnLoadingScreenHide += terms.OnLoadingScreenCompleted;

        // Later children lie in front: the loading screen covers the terms, and the blocker covers
        // both.
        return Ui.Layer(
            SceneLoader.Hub,
            switcher,
            new NotificationManager(),
            switcher.gachaPanel,
            BannerCreatorLayout.Build(switcher.gachaPanel.Get<GachaManager>()!.bannerUI.characterUI),
            showcase,
            switcher.charactersPanel.Hidden(),
            switcher.playModeSelectPanel.Hidden(),
            switcher.slotMachinePanel.Hidden(),
            shop,
            // Over every panel and the shop, which all hand out rewards.
            RevealLayout.Build(),
            converter,
            coinConverter,
            accounts,
            tailor,
            PopupLayouts.ProductPreview(),
            terms,
            loading,
            switcher.uiBlocker
        );
    }
}
