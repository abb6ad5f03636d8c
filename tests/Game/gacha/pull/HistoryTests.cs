/*
 * Checks the warp history panel: its pages, its totals and its reset. The save is filled before
 * the hub opens, the panel is reached through the History button, and its text fields are then
 * read directly. Character and regular warps share one side of the panel, and light cone warps
 * have the other.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class HistoryTests
{
    [Fact]
    public void Each_side_pages_through_its_own_rows_newest_first()
    {
        using var game = TestGame.AtHub(save =>
        {
            // Odd rows are character warps and even ones regular, yet they page together. The cone
            // sits in the middle of them and must not appear on their pages.
            for (int i = 1; i <= 12; i++)
                save.gachaHistory.Add(
                    new($"c{i}", 3, i % 2 == 0 ? WarpType.RegularWarp : WarpType.CharacterWarp)
                );
            save.gachaHistory.Insert(4, new("cone", 5, WarpType.LightconeWarp));
        });
        game.Click("History");
        var panel = game.Find<GachaHistoryPanel>();
        string Page() =>
            $"{panel.currentPageNumber.Text}: {string.Join(' ', panel.itemNames.Select(row => row.Text))}".Trim();

        // There is nothing newer than the first page, so this click must leave it at 1.
        game.Click("Newer");
        Assert.Equal("1: c12 c11 c10 c9 c8", Page());
        // Twelve rows at five a page fill three pages. The third click has nowhere to go and stays
        // on the last.
        for (int i = 0; i < 3; i++)
            game.Click("Older");
        Assert.Equal("3: c2 c1", Page());
        // Unused rows are hidden through the alpha of their parent, which leaves their place in
        // the layout.
        Assert.Equal([1, 1, 0, 0, 0], panel.itemNames.Select(row => row.Node.Parent!.Alpha));
        game.Click("Other warps");
        Assert.Equal(("1: cone", Theme.FiveStar), (Page(), panel.itemNames[0].Color));
        Assert.Equal([1, 0, 0, 0, 0], panel.itemNames.Select(row => row.Node.Parent!.Alpha));
    }

    [Fact]
    public void Before_any_five_star_there_is_no_average_to_give()
    {
        // With no five-star among the twelve pulls, the average would be a division by zero.
        using var game = TestGame.AtHub(save => save.totalPulls = 12);
        game.Click("History");
        Assert.Equal(
            ("12", "None yet"),
            (
                game.Find<GachaHistoryPanel>().totalPulls.Text,
                game.Find<GachaHistoryPanel>().averagePullsForFiveStar.Text
            )
        );
    }

    [Fact]
    public void The_reset_clears_the_character_record_whichever_side_is_shown()
    {
        using var game = TestGame.AtHub(save =>
        {
            (save.fiveStarPityCounter, save.guaranteedLimitedFiveStar, save.fiveStarLightconePityCounter) = (
                40,
                true,
                25
            );
            (save.totalPulls, save.fiveStarsPulled) = (30, 4);
        });
        game.Click("History");
        var panel = game.Find<GachaHistoryPanel>();
        // The average is cut to a whole number: 30 / 4 = 7.5 is shown as 7.
        Assert.Equal(("40", "7"), (panel.fiveStarPityCounter.Text, panel.averagePullsForFiveStar.Text));

        game.Click("Other warps");
        // The light cone side is on show, and its 25 must survive both the reset and the restart.
        game.Click("Reset character pity");
        Assert.Equal("25", panel.fiveStarPityCounter.Text);
        game.Restart();
        Assert.Equal(
            (0, false, 25),
            (
                game.Save.fiveStarPityCounter,
                game.Save.guaranteedLimitedFiveStar,
                game.Save.fiveStarLightconePityCounter
            )
        );
    }
}
