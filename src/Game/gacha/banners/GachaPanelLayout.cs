namespace ZestyRoamer.Gacha;

/// <summary>The hub's front door.</summary>
public static class GachaPanelLayout
{
    public static Node Build(HubNavigation navigation) =>
        Ui.Screen(
            "Gacha panel",
            Ui.Header("Warp"),
            navigation.TopBar().Anchored(Anchor.TopRight, 16, 11),
            navigation.Destinations(openHistory: () => { }).Anchored(Anchor.BottomLeft, 18, 22)
        );
}
