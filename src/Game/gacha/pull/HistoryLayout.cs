/*
 * Builds the history screen around one GachaHistoryPanel. Build creates the labels and buttons as
 * fields of that component, and Pages, Pity and Statistics then place those same objects in their
 * boxes, so what the component writes appears on the screen. Pages also subscribes to SideShown
 * and PageShown for what the component does not hold itself: the side's caption and the row tiles.
 */
namespace ZestyRoamer.Gacha;

public static class HistoryLayout
{
    const float RowWidth = 392;

    public static GachaHistoryPanel Build()
    {
        // Each spread below runs through this anew and makes one element per slot, as ShowItems
        // indexes both arrays up to itemsPerPage.
        var slots = Enumerable.Range(0, GachaHistoryPanel.itemsPerPage);
        var history = new GachaHistoryPanel
        {
            toggleBannerTypeButton = Ui.Button("Other warps", width: 116, height: 27, icon: "swap"),
            resetPityButton = Ui.Button("Reset character pity", width: 170, height: 27, icon: "restart"),
            itemNames =
            [
                .. slots.Select(_ => Ui.Title("", 15).Aligned(Anchor.Left).Stretched(16, 0, 100, 0)),
            ],
            itemStars = [.. slots.Select(_ => StarRating.Build(16).Anchored(Anchor.Right, 14))],
            emptyNote = Ui.Tag("No warps on this line yet. All aboard!", Theme.TileLit, 13).Node,
            currentPageNumber = Ui.Title("", 15).Sized(36, 22),
            fiveStarPityCounter = Ui.Title("", 28, Theme.FiveStar),
            fourStarPityCounter = Ui.Title("", 28, Theme.FourStar),
            totalPulls = Ui.Title("", 15),
            numberOfWins = Ui.Title("", 15),
            averagePullsForFiveStar = Ui.Title("", 15),
            colorOfRarity = Theme.OfRarity,
        };
        // Offsets are those of the panels' centres. The pages span -362 to 62 across and the
        // right-hand panels 78 to 370, a gap of 16; both columns reach from -186 to 154 in height.
        // A change of one size means moving its neighbours.
        var screen = Ui.Screen(
            "History",
            Ui.Header("Warp history", () => history.Node.Active = false),
            Pages(history).At(-150, -16),
            Pity(history).At(224, 64),
            Statistics(history).At(224, -112),
            Mascot.Build(66).At(334, 150)
        );
        // Hidden before the component is attached, because its OnEnable stands for an opening: it
        // reads the history and logs an event.
        return screen.Hidden().Attach(history);
    }

    static Box Pages(GachaHistoryPanel history)
    {
        var side = Ui.Title("Character and regular warps", 15);
        // Raised on each opening as well as on a swap, so the caption given above is only a
        // starting value.
        history.SideShown += characters =>
            side.Text = characters ? "Character and regular warps" : "Light cone warps";
        // ToList makes the tiles once, so the handler below fades the very tiles that the column
        // shows. A lazy query would build new ones at each pass.
        var rows = history
            .itemNames.Zip(history.itemStars, (name, stars) => Ui.Tile(RowWidth, 40).With(name, stars))
            .ToList();
        // An empty slot keeps its place, so that the rows stay at the top of the last page.
        history.PageShown += () =>
        {
            for (int slot = 0; slot < rows.Count; slot++)
                rows[slot].Node.Alpha = slot < history.RowsOnPage ? 1 : 0;
        };
        var pager = Ui.Row(
            gap: 8,
            Ui.IconButton("back", history.PreviousPage).Named("Newer"),
            history.currentPageNumber,
            Ui.IconButton("next", history.NextPage).Named("Older")
        );
        return Ui.Panel(RowWidth + 32, 340)
            .With(
                side.Anchored(Anchor.TopLeft, 18, 18),
                history.toggleBannerTypeButton.Anchored(Anchor.TopRight, 16, 15),
                Ui.Column(gap: 7, rows),
                history.emptyNote,
                pager.Anchored(Anchor.Bottom, 14)
            );
    }

    /// <summary>
    /// Two counters of 125 and the gap of 10 make 260, which leaves 16 on either side of the 292.
    /// </summary>
    static Box Pity(GachaHistoryPanel history) =>
        Ui.Panel(292, 180)
            .With(
                Ui.Title("Warps since the last…", 15).Anchored(Anchor.TopLeft, 18, 18),
                Ui.Row(
                    gap: 10,
                    Counter(history.fiveStarPityCounter, 5),
                    Counter(history.fourStarPityCounter, 4)
                ),
                history.resetPityButton.Anchored(Anchor.Bottom, 14)
            );

    /// <summary>
    /// The stars are a fixed caption, so the number passed has to suit the label; the count itself
    /// is rewritten each late frame by the history panel.
    /// </summary>
    static Box Counter(Label count, int stars) =>
        Ui.Tile(125, 76).With(count.At(0, -11), Ui.Stars(stars, 16).At(0, 20));

    static Box Statistics(GachaHistoryPanel history) =>
        Ui.Panel(292, 148)
            .With(
                Ui.Title("The journey so far", 15).Anchored(Anchor.TopLeft, 18, 16),
                Ui.Column(
                        gap: 4,
                        Statistic("Total warps", history.totalPulls),
                        Statistic("50/50s won", history.numberOfWins),
                        Statistic("Average warps to a 5-star", history.averagePullsForFiveStar)
                    )
                    .Anchored(Anchor.Bottom, 14)
            );

    /// <summary>
    /// A width of 256 in the panel of 292 leaves 18 on either side, in line with the title's inset.
    /// </summary>
    static Node Statistic(string caption, Label value) =>
        new Node(caption)
            .Sized(256, 26)
            .With(Ui.Text(caption, 12, Theme.Mist).Anchored(Anchor.Left), value.Anchored(Anchor.Right));
}
