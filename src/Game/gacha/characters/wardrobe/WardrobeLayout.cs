/*
 * Builds the wardrobe with a costume page, a gift page and the tabs above them, of which one page
 * shows at a time. The grid's logic lies in CostumesPanel, which gets its holder, its tabs and the
 * makers of its entries from here. ShowCostumes and ShowGifts turn the page, and
 * CharacterPanelLayout calls them from its own buttons too. Which page is active is the only
 * record of the choice: the title and the tabs' look are both read from it.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The costume panel: a tab for each slot and one for gifts, with the speech box below.</summary>
sealed class WardrobeLayout
{
    /// <summary>
    /// The pages are inset by 4 at each side, which leaves 336. Three tiles of 100, two gaps of 8
    /// and a padding of 6 at both ends take 328, so wider tiles need a wider panel.
    /// </summary>
    const float Width = 344;
    const float TileWidth = 100;
    const float TileHeight = 104;

    readonly CostumesPanel costumes;
    readonly ScrollView costumePage;
    readonly ScrollView giftPage;
    /// <summary>
    /// Kept apart from the filter buttons, because CostumesPanel looks up a filter for each of
    /// those by its index and a fourth would run past the end of Filters.
    /// </summary>
    readonly Button giftTab = Tab("Gifts").Named("Gifts tab");

    public WardrobeLayout()
    {
        costumes = new CostumesPanel
        {
            pieceEntries = new(PieceEntry),
            emptyEntries = new(EmptyEntry),
            costumesHolder = Tiles(),
            filterButtons = [Tab("Head"), Tab("Body"), Tab("Legs")],
            emptyText = Ui.Paragraph(
                    "Nothing for this slot yet. Win costumes at the slot machine, or find them in the shop.",
                    190,
                    12,
                    Theme.Mist
                )
                .Anchored(Anchor.TopRight, 20, 36)
                .Node,
        };
        costumePage = Page(costumes.costumesHolder).With(costumes.emptyText);
        giftPage = Page(GiftsLayout.Panel(Tiles(), TileWidth, TileHeight)).Hidden();
        // A filter tab has two handlers: this one leaves the gift page, and the one CostumesPanel
        // adds on its first frame chooses the slot.
        costumes.filterButtons.ForEach(tab => tab.Clicked += ShowCostumes);
        giftTab.Clicked += ShowGifts;

        // As tall as the screen allows and hung by its top, so that it gives way to the speech box from below.
        var glass = Ui.Panel(Width, -66).Solid().At(214, -50);
        (glass.Node.AnchorMin, glass.Node.AnchorMax, glass.Node.Pivot) = (
            Anchor.Bottom,
            Anchor.Top,
            Anchor.Top
        );
        glass.With(
            Ui.Row(gap: 8, [.. costumes.filterButtons, giftTab]).Anchored(Anchor.Top, 12),
            costumePage,
            giftPage
        );

        var speech = GiftsLayout.Speech(glass.Node, Width).Anchored(Anchor.Bottom, 214, 16);
        Root = Ui.Layer("Wardrobe panel", glass, speech)
            .At(200, 0)
            .Faded(0)
            .Having(costumes)
            .Having(new Binding(PaintTabs));
        // The panel starts transparent and 200 to the side, so its input is off as well, to match.
        Root.SetInput(false);
    }

    public Node Root { get; }
    public string Title => ShowsGifts ? "Gifts" : "Wardrobe";

    bool ShowsGifts => giftPage.Node.Active;

    public void ShowCostumes() => Turn(costumePage, giftPage);

    public void ShowGifts() => Turn(giftPage, costumePage);

    /// <summary>
    /// Only one page is active after this. The page shown starts from its top, also when its own
    /// tab is pressed again.
    /// </summary>
    static void Turn(ScrollView to, ScrollView from)
    {
        (from.Node.Active, to.Node.Active) = (false, true);
        to.JumpTo(0);
    }

    static Button Tab(string caption) => Ui.Button(caption, width: 72, height: 26);

    static Node Tiles() => new Grid(3, new Vector2(TileWidth, TileHeight), gap: 8) { Padding = 6 }.Node;

    static ScrollView Page(INode content) => new ScrollView(content).Stretched(4, 44, 4, 8).WithScrollbar();

    /// <summary>
    /// Sets the picture and the label that CostumeButton.Setup fills for a piece. EmptyEntry leaves
    /// both null, as its icon and its text never change.
    /// </summary>
    static CostumeButton PieceEntry()
    {
        var (picture, name) = (Ui.Costume(84), Ui.Text("", 9.5f));
        var entry = Entry(picture.At(0, 7), name);
        (entry.costumeUI, entry.nameText) = (picture, name);
        return entry;
    }

    static CostumeButton EmptyEntry() =>
        Entry(Ui.Icon("none", 44, Theme.Mist).At(0, 7), Ui.Text("None", 9.5f));

    static CostumeButton Entry(INode picture, Label name)
    {
        var tick = new Box(Theme.Gold, Box.Round).Sized(17).With(Ui.Icon("check", 11, Theme.Ink));
        var selection = Ui.SelectionFrame().With(tick.Anchored(Anchor.TopRight, 5));
        var button = Ui.Tappable(
            Ui.Tile(TileWidth, TileHeight)
                .With(
                    Ui.Glow(96, Theme.FourStar.WithAlpha(0.4f)).At(0, 6),
                    picture,
                    name.Sized(TileWidth - 10, 14).Anchored(Anchor.Bottom, 3),
                    selection
                )
        );
        // The component sits on the button's own node, so the scaling in SetSelected takes in the
        // whole tile.
        return button.Node.Attach(new CostumeButton { button = button, selectedIndicator = selection.Node });
    }

    // The gift tab is no filter, so the panel's own highlight does not know of it: the chosen look is set here.
    static void PaintTab(Button tab, bool chosen)
    {
        tab.Scaled(chosen ? 1.1f : 1);
        var style = chosen ? ButtonStyle.Primary : ButtonStyle.Glass;
        // Counts on how Ui.Button nests its nodes: the box is the button's first child and the
        // label the box's first child. Another nesting would make these lookups fail.
        var face = style.Paint(tab.Node.Children[0].Get<Box>()!);
        face.Node.Children[0].Get<Label>()!.Color = style.Text;
    }

    /// <summary>
    /// The current filter outlasts a visit to the gifts. With Body chosen and the gift page open,
    /// only the gift tab is lit; back on the costume page Body lights up again.
    /// </summary>
    void PaintTabs()
    {
        PaintTab(giftTab, ShowsGifts);
        for (int i = 0; i < costumes.filterButtons.Count; i++)
            PaintTab(
                costumes.filterButtons[i],
                !ShowsGifts && CostumesPanel.Filters[i] == costumes.currentFilter
            );
    }
}
