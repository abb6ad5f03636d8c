/*
 * Builds the two button rows of the banner screen. The actions come from HubScene, which knows
 * what they open, while Characters and Play look up PanelSwitcher.Instance when clicked, not when
 * built. ShowAdsPanel differs: TopBar reads AdsPanelController.Instance at once, so that
 * controller must exist before TopBar is called. Destinations takes openHistory as an argument
 * because HubScene passes the method itself on, and its caller supplies that action.
 */
namespace ZestyRoamer;

/// <summary>The ways from the banner screen to the rest of the hub.</summary>
public sealed class HubNavigation
{
    public required Action OpenAccount { get; init; }
    public required Action OpenPassConverter { get; init; }
    public required Action OpenShowcase { get; init; }
    public required Action OpenCoinConverter { get; init; }
    public required Action OpenShop { get; init; }
    public required Action OpenTailor { get; init; }

    /// <summary>Along the bottom, from the left.</summary>
    public Node Destinations(Action openHistory) =>
        Ui.Row(
            gap: 8,
            Destination("Characters", () => PanelSwitcher.Instance!.OpenCharactersPanel(), width: 86),
            Destination("Play", () => PanelSwitcher.Instance!.OpenPlayModeSelectPanel(), width: 60),
            Destination("Shop", OpenShop, width: 60),
            Destination("Tailor", OpenTailor, width: 62),
            Destination("History", openHistory, width: 70)
        );

    /// <summary>Along the top, up to the right corner: round buttons, then the balances.</summary>
    public Node TopBar() =>
        Ui.Row(
            gap: 8,
            Store.AdsLayout.PrivacyButton(),
            Ui.IconButton("pass", OpenShowcase, 25).Named("Showcase"),
            Ui.IconButton("user", OpenAccount, 25).Named("Account"),
            Ui.Balance(
                Art("inline/tapir-coin"),
                Ui.Text("").Having(new Store.CoinBalanceText()),
                OpenCoinConverter
            ),
            Ui.Balance(CurrencyType.StarRailSpecialPass, OpenPassConverter),
            Ui.Balance(CurrencyType.StellarJade, Store.AdsPanelController.Instance.ShowAdsPanel)
        );

    /// <summary>
    /// One height keeps the row level; widths of 86, 60, 60, 62 and 70 with four gaps of 8 make it
    /// 370 wide.
    /// </summary>
    static Button Destination(string caption, Action open, float width) =>
        Ui.Button(caption, open, width: width, height: 27);
}
