/*
 * Builds the nodes for a card's relics and leaves their content to other code. Column stacks the
 * relic area over a panel for the sets, and a tap on that panel calls the card's ToggleRelicSet.
 * Slots gives an empty two-column grid, and Widget gives one relic the size of a cell, with blank
 * texts that RelicUI.Setup fills. Most sizes follow from Cell and Gap, so a change to either moves
 * the column.
 */
namespace ZestyRoamer.Profile;

/// <summary>The card's right column: six places for relics, and the sets that they complete.</summary>
static class RelicLayout
{
    const int Places = 6;
    const float Gap = 6;

    static readonly Vector2 Cell = new(143, 104);
    static readonly Color Ground = Color.Hex("#1f174b");

    public static Node Slots() => new Grid(columns: 2, Cell, Gap).Node;

    public static Node Column(CharacterCard card)
    {
        // Six outlined placeholders lie behind the card's own holder, so a place without a relic
        // still shows a frame.
        var vacancies = Slots()
            .With(
                Enumerable
                    .Range(0, Places)
                    .Select(_ =>
                        new Box(Color.Clear, 10) { Outline = Theme.Glass }
                            .Sized(Cell.X, Cell.Y)
                            .With(Ui.Icon("none", 26, Theme.Glass))
                    )
            );
        // Two columns and three rows: 2 * 143 + 6 = 292 wide and 3 * 104 + 2 * 6 = 324 high.
        var relics = new Node("Relics")
            .Sized(2 * Cell.X + Gap, 3 * Cell.Y + 2 * Gap)
            .With(vacancies, card.relicSlotsHolder.Anchored(Anchor.Top));
        var sets = CardLayout
            .Section(relics.Size.X, 46)
            .With(
                Ui.Row(gap: 6, Ui.Picture(Art("ui/star"), 20), Ui.Text("RELIC SETS", 8, Theme.Gold))
                    .Anchored(Anchor.Left, 10),
                // The text ends in a line break, which is given room below the panel.
                card.relicSetText.Aligned(Anchor.Left).Stretched(98, 0, 6, -13),
                card.showRelicIcon.Anchored(Anchor.Left, 98)
            );
        return Ui.Column(Gap, relics, Ui.Tappable(sets, card.ToggleRelicSet).Named("Relic sets"));
    }

    public static RelicUI Widget()
    {
        var relic = new RelicUI
        {
            pieceIcon = Ui.Picture(null, 26).Anchored(Anchor.TopLeft, 5, 4),
            pieceName = Ui.Text("", 8.5f).Aligned(Anchor.Left).Sized(84, 12).Anchored(Anchor.TopLeft, 34, 5),
            pieceLevel = Ui.Title("", 9).Anchored(Anchor.TopLeft, 34, 17),
            relicRank = Ui.Title("", 18).Anchored(Anchor.TopRight, 6, 5),
            mainStatUI = StatRow(),
            subStatPool = new(StatRow),
            subStatHolder = Ui.Column(gap: 0).Anchored(Anchor.Top, 50),
            fiveStarColor = Theme.FiveStar,
            fourStarColor = Theme.FourStar,
            rankColors = Content.Get<RelicGrades>("profile/grades").rankColors,
        };
        // The main stat's tile spans 32 to 48 from the top and the sub-stats start at 50, so four
        // rows of 12.5 end at 100, within the cell's 104.
        return relic
            .Sized(Cell.X, Cell.Y)
            .Having(new Box(Ground, 10) { Outline = Theme.Hairline, OutlineWidth = 0.7f })
            .With(
                relic.pieceIcon,
                relic.pieceName,
                relic.pieceLevel,
                relic.relicRank,
                new Box(Theme.Tile, 5).Sized(Cell.X - 6, 16).Anchored(Anchor.Top, 32).With(relic.mainStatUI),
                relic.subStatHolder
            );
    }

    /// <summary>
    /// Serves the main stat and, as the pool's factory, the sub-stats. The name's margins of 15 and
    /// 33 keep it clear of the 11-wide icon and the 32-wide value.
    /// </summary>
    static RelicSubStatUI StatRow()
    {
        var row = new RelicSubStatUI
        {
            statIcon = Ui.Picture(null, 11).Anchored(Anchor.Left),
            statName = Ui.Text("").Aligned(Anchor.Left).Stretched(15, 0, 33, 0),
            statValue = Ui.Text("", 9).Aligned(Anchor.Right).Sized(32, 12).Anchored(Anchor.Right),
            preferredStatColor = Theme.Gold,
        };
        return row.Sized(Cell.X - 14, 12.5f).With(row.statIcon, row.statName, row.statValue);
    }
}
