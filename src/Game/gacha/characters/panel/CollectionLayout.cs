/*
 * Builds the side panel with the item grid, its heading and the buttons that switch, close and
 * reopen it; CharacterPanelLayout passes these on to CharacterPanel. Row makes a row of three
 * tiles for the list, and Slot builds one tile and attaches the CharacterSlot that fills it.
 * Follow renews the heading and the count at each ListRefreshed. Bindings do the rest: one per
 * tile fits the name to what the tile holds, and one shows a hint for the locked tile under the
 * pointer.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The side panel with the grid of characters or light cones, and the button that brings it back.</summary>
sealed class CollectionLayout
{
    const float Width = 290;
    const float CellWidth = 86;
    const float CellHeight = 64;
    const float CellGap = 5;
    /// <summary>
    /// Height kept free for the name at the foot of a 64 high tile. A character's picture window is
    /// left 64 - 2.5 - 14 = 47.5 high, and a light cone's 64 - 2.5 - 22 = 39.5.
    /// </summary>
    const float ShortName = 14;
    const float LongName = 22;

    readonly Label title = Ui.Title("", 14);
    readonly Label tally = Ui.Text("", 11, Theme.Mist);
    readonly Label otherList = Ui.Text("", 10.5f);

    public CollectionLayout()
    {
        ModeButton = Ui.Tappable(
                ButtonStyle.Glass.Face(94, 24).With(Ui.Row(gap: 4, Ui.Picture(null, 13), otherList))
            )
            .Named("Switch list");
        // The toggle shares the button's node, and the panel sets isOn each frame. It is on while
        // characters are listed, so the icon, like the caption beside it, stands for the other
        // list.
        ModeToggle = ModeButton.Node.Attach(
            new ToggleButton { spriteOn = Art("ui/icons#card"), spriteOff = Art("ui/icons#user") }
        );
        // The insets are left, top, right and bottom. Root is 360 wide, so 14 at the left and 346
        // - 290 = 56 at the right leave the glass 290 wide.
        var glass = Ui.Panel(0, 0)
            .Stretched(14, 50, 346 - Width, 16)
            .Solid()
            .With(
                Ui.Row(gap: 6, title, tally).Anchored(Anchor.TopLeft, 13, 11),
                Ui.Row(gap: 6, ModeButton, CloseButton).Anchored(Anchor.TopRight, 10, 9),
                List.Stretched(4, 40, 4, 8).WithScrollbar(),
                LockedHint().Stretched(4, 40, 4, 8)
            );
        // As tall as the screen, and placed by its right edge.
        Root = new Node("Collection")
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.TopLeft,
            Pivot = Anchor.Right,
        }
            .Sized(360, 0)
            .At(20, 0)
            .Faded(0)
            .With(glass);
    }

    public Node Root { get; }
    public ListView List { get; } = new();
    public Button ModeButton { get; }
    public ToggleButton ModeToggle { get; }
    public Button CloseButton { get; } = Ui.IconButton("close", size: 24).Named("Close collection");
    /// <summary>
    /// Starts out of sight: 38 wide and centred 50 to the left of the screen's edge, it spans -69
    /// to -31.
    /// </summary>
    public Button OpenButton { get; } =
        Ui.IconButton("grid", size: 38, style: ButtonStyle.Pearl)
            .Named("Open collection")
            .Anchored(Anchor.TopLeft)
            .Pivoted(Anchor.Centre)
            .At(-50, -78);

    public static CharacterSlotRow Row()
    {
        // The columns are -1, 0 and 1, and a tile stands at column * (86 + 5), which gives -91, 0
        // and 91 about the row's middle. The start of -1 centres a row of three only, so it has to
        // change along with Length.
        var row = new CharacterSlotRow
        {
            slots = [.. Enumerable.Range(-1, CharacterSlotRow.Length).Select(Slot)],
        };
        return row.With(row.slots);
    }

    /// <summary>Keeps the heading true to the list below it.</summary>
    public void Follow(CharacterPanel panel) =>
        panel.ListRefreshed += () =>
        {
            (title.Text, otherList.Text) =
                panel.currentViewMode == CharacterPanel.ScrollViewMode.Character
                    ? ("Passengers", "Light cones")
                    : ("Light cones", "Passengers");
            // Owned items out of those listed, so 12 owned among 40 reads 12/40. It is counted at
            // a refresh, not in between.
            tally.Text = $"{panel.ShownItems.Count(CharacterSlot.HasItem)}/{panel.ShownItems.Count}";
        };

    static CharacterSlot Slot(int column)
    {
        var (portrait, cone) = (Ui.Picture(null, 178), Ui.Picture(null, 112, 157));
        var (portraitWindow, coneWindow) = (Window(portrait, ShortName), Window(cone, LongName));
        // The negative inset puts the frame 2.4 outside the tile on each side, as much as the
        // outline is wide, so that it runs around the picture and not over it.
        var selection = new Box(Color.Clear, 8) { Outline = Color.White, OutlineWidth = 2.4f }.Stretched(
            -2.4f
        );
        var background = new Box(Color.Clear, 6)
            .Sized(CellWidth, CellHeight)
            .With(portraitWindow, coneWindow, selection.Hidden());

        // These two stay bright while a disabled button pales.
        var cover = Ui.Layer("Cover", Ui.Icon("lock", 14, Theme.Lilac).Anchored(Anchor.TopRight, 5));
        var name = new Label("", 9.5f) { Wraps = true }
            .Sized(CellWidth - 4, ShortName)
            .Anchored(Anchor.Bottom);
        var button = Ui.Tappable(background).With(cover, name).At(column * (CellWidth + CellGap), 0);

        var slot = new CharacterSlot
        {
            button = button,
            background = background,
            characterUI = portraitWindow,
            lightconeUI = coneWindow,
            itemSprite = portrait,
            lightconeSprite = cone,
            nameText = name,
            selectedFrame = selection.Node,
            notAquiredCover = cover,
            threeStarColor = Theme.ThreeStar,
            fourStarColor = Theme.FourStar,
            fiveStarColor = Theme.FiveStar,
        };
        // SetCell can give the same tile a character and later a light cone, so the name's colour,
        // size and height are set from the slot's present state and not once at the start.
        button.Having(new Binding(StyleName));
        return button.Node.Attach(slot);

        void StyleName()
        {
            name.Color = slot.aquiredItem ? Theme.Ink : Theme.Lilac;
            name.FontSize = coneWindow.Active ? 8 : 9.5f;
            name.Sized(CellWidth - 4, coneWindow.Active ? LongName : ShortName);
        }
    }

    /// <summary>Under the pointer or a finger, a locked tile tells where its item can be had, at the other end of the list.</summary>
    static Node LockedHint()
    {
        var (title, hint) = (Ui.Title("", 12, Theme.Ink), Ui.Paragraph("", Width - 60, 10.5f, Theme.InkSoft));
        var card = Ui.Card(Width - 40, 56, 12).With(Ui.Column(gap: 2, title, hint)).Node.Hidden();
        var holder = new Node("Locked hint").With(card);
        return holder.Having(
            new Binding(() =>
            {
                // Null when the pointer is over nothing or over something that is no tile. Owned
                // tiles are passed over too, so only a locked one brings up the card.
                var slot = Input.Router.Hovered?.Node.Get<CharacterSlot>();
                var item = slot is { aquiredItem: false } ? slot.itemData : null;
                card.Active = item != null;
                if (item == null)
                    return;
                // The card goes to the end away from the tile, so that it does not cover it: a
                // tile below the holder's position gets its hint at the top.
                bool low = slot!.Node.CanvasPosition.Y < holder.CanvasPosition.Y;
                card.Anchored(low ? Anchor.Top : Anchor.Bottom, 0, 8);
                // The title holds the item's name and so tells whether the card already describes
                // this item. That spares a search through the banners each time the Binding runs.
                if (title.Text != WhereToFind.Title(item))
                    (title.Text, hint.Text) = (WhereToFind.Title(item), WhereToFind.Hint(item));
            })
        );
    }

    /// <summary>
    /// The picture is larger than its window and is clipped to it: a portrait of 178 shows through
    /// a gap 86 - 5 = 81 wide. ShowAboutPivot decides which part is seen.
    /// </summary>
    static Node Window(Image picture, float nameHeight) =>
        new Box(Theme.Dusk.WithAlpha(0.55f))
            .Stretched(2.5f, 2.5f, 2.5f, nameHeight)
            .Clipped()
            .With(picture)
            .Node;
}
