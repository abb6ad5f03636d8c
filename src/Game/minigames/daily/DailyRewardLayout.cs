/*
 * Builds the daily reward tile by filling the required parts of a DailyRewardButton and then
 * hanging them under it on a 78 by 100 box. The component and the node tree must share the same
 * instances, or its updates would go to labels that are not on the tile.
 */
namespace ZestyRoamer.Minigames;

public static class DailyRewardLayout
{
    public static DailyRewardButton Build(int jade, string preferenceKey)
    {
        // Made first, because the tap handler needs its Play method before the tree takes it in.
        var sparkles = Ui.Sparkles();
        var daily = new DailyRewardButton
        {
            earnRewardButton = Ui.Tappable(
                    Ui.Glow(78, Theme.Gold.WithAlpha(0.7f)).Sized(78, 100),
                    sparkles.Play
                )
                .Named("Free jade"),
            cooldownText = Ui.Text("", 11, Theme.GoldLight),
            popupText = new Label("", 15)
            {
                Weight = Weight.Black,
                Color = Theme.GoldLight,
                Outline = Theme.Ink,
            }.WithTags(),
            icon = Ui.Picture(Art("fruit/parcel"), 58),
            stellarJadeRewardAmount = jade,
            uniquePlayerPrefsString = preferenceKey,
        };
        return daily.With(
            new Box(Theme.Tile, 12) { Outline = Theme.Ink, OutlineWidth = 2 }.Sized(78, 100),
            daily.earnRewardButton,
            daily.icon,
            Ui.Text("Free jade", 11).At(0, 37),
            daily.cooldownText.At(0, -37),
            sparkles,
            daily.popupText.Hidden()
        );
    }
}
