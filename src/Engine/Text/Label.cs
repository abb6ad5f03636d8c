/*
 * Lays out a string for its node's rectangle and draws it, redoing each stage only when its inputs
 * change. Arrange and Draw both go through Layout, which compares a snapshot of the inputs with
 * the last one and calls Set when they differ. Draw then turns one page of lines into a TextMesh,
 * kept until the box, the page or the layout changes. Along a hugged axis, Arrange writes the
 * laid-out size back to the node.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Text in a rectangle. Along an axis that was given no size, the node takes the text's.</summary>
public sealed class Label(string text = "", float fontSize = 12) : Graphic
{
    const float SmallestSize = 8;

    Setting setFor;
    TextLayout? layout;
    TextMesh? mesh;
    (Vector2 Box, int Page) meshFor;
    (int Value, string Text) number;
    (bool Width, bool Height)? hugs;

    public string Text { get; set; } = text;
    public float FontSize { get; set; } = fontSize;
    public Weight Weight { get; set; } = Weight.ExtraBold;

    /// <summary>Where in the rectangle the text sits: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Centre;
    public bool Wraps { get; set; }

    /// <summary>Reads color, size and sprite tags. Never for text from a player or a server.</summary>
    public bool Rich { get; set; }
    public Overflow Overflow { get; set; }

    /// <summary>The page shown with <see cref="Overflow.Page"/>, from 0.</summary>
    public int Page { get; set; }
    public int PageCount => Layout.Pages(Node.Size.Y).Count;
    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>The size of the text at its full font size, wrapped to the width if it wraps.</summary>
    public Vector2 PreferredSize =>
        new TextLayout(
            RichText.Read(Text, FontSize, Rich),
            Style,
            1,
            Wraps ? Room.X : float.PositiveInfinity
        ).Size;

    internal TextLayout Layout
    {
        get
        {
            var wanted = new Setting(Text, Style, Room, Fonts.Version);
            if (layout != null && wanted == setFor)
                return layout;
            // The mesh key holds only box and page, so without this a changed text would keep its
            // old glyphs on screen.
            DropMesh();
            setFor = wanted;
            return layout = Set(wanted.Room);
        }
    }

    internal override bool StaysInFrame => Overflow != Overflow.Spill;

    TextStyle Style => new(FontSize, Weight, Align, Wraps, Rich, Overflow);

    (bool Width, bool Height) Hugs =>
        hugs ??= (
            Node.SizeDelta.X == 0 && Node.AnchorMin.X == Node.AnchorMax.X,
            Node.SizeDelta.Y == 0 && Node.AnchorMin.Y == Node.AnchorMax.Y
        );

    /// <summary>
    /// A hugged axis is unbounded, so the size that Arrange writes there never changes the
    /// snapshot, and text never wraps or shrinks along it.
    /// </summary>
    Vector2 Room =>
        new(
            Hugs.Width ? float.PositiveInfinity : Node.Size.X,
            Hugs.Height ? float.PositiveInfinity : Node.Size.Y
        );

    /// <summary>Shows a whole number. Doing so every frame costs nothing while it stays the same.</summary>
    public void SetNumber(int value)
    {
        // The null check catches the first call: number starts with value 0 and no string, so
        // SetNumber(0) would otherwise set Text to null.
        if (number.Text == null || number.Value != value)
            number = (value, value.ToString(CultureInfo.InvariantCulture));
        Text = number.Text;
    }

    protected override void OnDisable() => DropMesh();

    protected internal override void Arrange()
    {
        // Hugs keeps its first answer, so the size written here does not make the axis count as
        // fixed on the next pass.
        if (Hugs is not (false, false) && Layout.Size is var size)
            Node.SizeDelta = new Vector2(
                Hugs.Width ? size.X : Node.SizeDelta.X,
                Hugs.Height ? size.Y : Node.SizeDelta.Y
            );
    }

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        if (Text.Length == 0)
            return;
        var set = Layout;
        var box = new Vector2(frame.Width, frame.Height);
        if (mesh == null || meshFor != (box, Page))
        {
            DropMesh();
            meshFor = (box, Page);
            // An infinite height puts all lines on one page. A layout has at least one line, so
            // the clamp below has a page to pick: page 5 of 3 shows the third.
            var pages = set.Pages(Overflow == Overflow.Page ? box.Y : float.PositiveInfinity);
            mesh = new TextMesh(pages[Math.Clamp(Page, 0, pages.Count - 1)], set.Scale, box, Align);
        }
        // Drawn first, so that the fill covers the inner half of the stroke.
        if (Outline.A > 0)
            mesh.DrawOutline(painter, frame.Location, Outline, OutlineWidth);
        mesh.Draw(painter, frame.Location, Color);
    }

    TextLayout Set(Vector2 room)
    {
        var symbols = RichText.Read(Text, FontSize, Rich);
        float scale = 1;
        while (true)
        {
            var set = new TextLayout(symbols, Style, scale, Wraps ? room.X : float.PositiveInfinity);
            // A single line is judged by its width alone, however low the room.
            bool fits =
                set.Size.X <= room.X + 0.01f && (set.Size.Y <= room.Y + 0.01f || set.Lines.Count == 1);
            if (fits || Overflow != Overflow.Shrink || symbols.Count <= 1)
                return set;
            // Size 12 shrinks by 6% a turn, to 11.28, 10.6 and on down to 8. After that each turn
            // drops symbols and ends with an ellipsis: 100 become 95 and the ellipsis, 10 become 8
            // and the ellipsis. The count falls every time, so the loop ends at one symbol at the
            // latest.
            if (FontSize * scale > SmallestSize)
                scale = Math.Max(scale * 0.94f, SmallestSize / FontSize);
            else
                symbols =
                [
                    .. symbols[..Math.Min(symbols.Count - 2, symbols.Count * 19 / 20)],
                    symbols[^1] with
                    {
                        Rune = new Rune('…'),
                        Sprite = null,
                    },
                ];
        }
    }

    void DropMesh()
    {
        // The mesh owns native text blobs. Clearing the field makes the next Draw build a new one.
        mesh?.Dispose();
        mesh = null;
    }

    /// <summary>
    /// The font version is included because new fallback fonts can change the glyphs while all else
    /// stays equal.
    /// </summary>
    readonly record struct Setting(string Text, TextStyle Style, Vector2 Room, int FontVersion);
}
