using ZestyRoamer.Store;

namespace ZestyRoamer;

/// <summary>The hub: four panels, what opens over them, and the loading screen in front of it all.</summary>
public static class HubScene
{
    public static Node Build()
    {
        var converter = PassConverterLayout.Build();

        var switcher = new PanelSwitcher
        {
            gachaPanel = Ui.Screen(
                "Gacha panel",
                Ui.Header("Warp"),
                Navigation(),
                Ui.Balance(CurrencyType.StarRailSpecialPass, () => converter.Node.Active = true)
                    .Anchored(Anchor.TopRight, 14)
            ),
            charactersPanel = Ui.Screen(
                "Characters panel",
                Ui.Header("Characters", () => PanelSwitcher.Instance!.OpenGachaPanel())
            ),
            playModeSelectPanel = Ui.Screen(
                "Play panel",
                Ui.Header("Play", () => PanelSwitcher.Instance!.OpenGachaPanel())
            ),
            slotMachinePanel = Ui.Screen(
                "Slot machine panel",
                Ui.Header("Slot machine", () => PanelSwitcher.Instance!.OpenPlayModeSelectPanel())
            ),
            uiBlocker = Ui.Curtain(Theme.Night),
        };

        var terms = TermsLayout.Build();
        var loading = LoadingLayout.Build();
        loading.OnLoadingScreenHide += terms.OnLoadingScreenCompleted;

        return Ui.Layer(
            ZestyRoamerGame.Hub,
            switcher,
            switcher.gachaPanel,
            switcher.charactersPanel.Hidden(),
            switcher.playModeSelectPanel.Hidden(),
            switcher.slotMachinePanel.Hidden(),
            converter,
            PopupLayouts.ProductPreview(),
            terms,
            loading,
            switcher.uiBlocker
        );
    }

    static Node Navigation() =>
        Ui.Row(
                gap: 8,
                Ui.Button(
                    "Characters",
                    () => PanelSwitcher.Instance!.OpenCharactersPanel(),
                    width: 86,
                    height: 27
                ),
                Ui.Button(
                    "Play",
                    () => PanelSwitcher.Instance!.OpenPlayModeSelectPanel(),
                    width: 60,
                    height: 27
                )
            )
            .Anchored(Anchor.BottomLeft, 18, 22);
}
