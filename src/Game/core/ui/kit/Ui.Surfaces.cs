namespace ZestyRoamer;

// What things stand on.
public static partial class Ui
{
    /// <summary>A whole screen on the starry sky. Nothing behind it is drawn or can be clicked.</summary>
    public static Node Screen(string name, params IEnumerable<INode?> children) =>
        Layer(name, children).Having(new Sky()).Solid();

    /// <summary>A screen's title at the top left, with a back button if it has somewhere to go back to.</summary>
    public static Node Header(string title, Action? onBack = null) =>
        Row(
                gap: 8,
                onBack == null
                    ? Icon("sparkle", 28, Theme.Gold)
                    : IconButton("back", onBack).Named("Back").ClosingOnEscape(),
                Title(title)
            )
            .Anchored(Anchor.TopLeft, 14, 11);

    /// <summary>Dark glass.</summary>
    public static Box Panel(float width, float height, float radius = 16) =>
        new Box(Theme.Panel, radius) { Outline = Theme.Hairline, OutlineWidth = 0.7f }.Sized(width, height);

    /// <summary>Pearl, for ink text.</summary>
    public static Box Card(float width, float height, float radius = 16) =>
        new Box(Theme.Pearl, radius) { Shadow = Theme.Shadow, ShadowDrop = 4 }.Sized(width, height);

    /// <summary>A sunken area on a card.</summary>
    public static Box Well(float width, float height) =>
        new Box(Theme.Lilac.WithAlpha(0.6f), 12).Sized(width, height);

    /// <summary>The cell that a collectible sits in.</summary>
    public static Box Tile(float width, float height) =>
        new Box(Theme.Tile, 12) { Outline = Theme.Hairline, OutlineWidth = 0.7f }.Sized(width, height);

    /// <summary>The gold frame around whatever is chosen.</summary>
    public static Box SelectionFrame(float radius = 12) =>
        new Box(Color.Clear, radius) { Outline = Theme.Gold, OutlineWidth = 2.2f }.Stretched(-1);

    /// <summary>A pill around a short text; change it through its <see cref="Label"/>.</summary>
    public static Box Tag(string text, Color? color = null, float size = 11) =>
        new Box(color ?? Theme.Rose, Box.Round)
            .Having(new Line(Axis.Horizontal, 0) { Padding = new Vector2(size, size / 3) })
            .With(Text(text, size));

    /// <summary>Darkens and blocks all that lies behind a dialog.</summary>
    public static Node Dim() =>
        new Box(Theme.Dim) { DullsBehind = true }
            .Stretched()
            .Solid()
            .Named("Dim")
            .Node;

    /// <summary>A plain cover to fade to. It starts out clear, and letting the pointer through.</summary>
    public static Node Curtain(Color color) =>
        new Node("Curtain") { Alpha = 0, TakesInput = false }
            .Stretched()
            .Solid()
            .Having(new Box(color));

    /// <summary>A card with a title on it, and a close button if it can be closed. The top 46 units are the title's.</summary>
    public static Node Dialog(string title, float width, float height, Action? onClose = null) =>
        Card(width, height, 20)
            .Named(title)
            .Solid()
            .Having(new PopIn())
            .Node.With(
                new Box(Color.Clear, 16) { Outline = Theme.Lilac }.Stretched(5),
                Row(
                        gap: 8,
                        Icon("sparkle", 14, Theme.GoldDeep),
                        Title(title, 19, Theme.Ink),
                        Icon("sparkle", 14, Theme.GoldDeep)
                    )
                    .Anchored(Anchor.Top, 18),
                onClose == null ? null : CloseButton(onClose, ButtonStyle.Pearl).Anchored(Anchor.TopRight, 13)
            );

    /// <summary>A card that is as large as the column of things on it.</summary>
    public static Node FittedDialog(params IEnumerable<INode?> rows) =>
        Card(0, 0, 20)
            .Solid()
            .Having(new PopIn())
            .Having(new Line(Axis.Vertical, 14) { Padding = new Vector2(26, 22) })
            .Node.With(rows);

    /// <summary>A currency's icon and an amount, with a plus button if there is a way to get more.</summary>
    public static Box Balance(Sprite icon, Label amount, Action? onMore = null) =>
        Panel(onMore == null ? 82 : 96, 23, Box.Round)
            .With(
                Picture(icon, 21).Anchored(Anchor.Left, 4),
                amount.Aligned(Anchor.Right).Stretched(27, 0, onMore == null ? 10 : 24, 0),
                onMore == null
                    ? null
                    : IconButton("plus", onMore, 17, ButtonStyle.Pearl)
                        .Named("More " + Path.GetFileName(icon.Name))
                        .Anchored(Anchor.Right, 3)
            );

    /// <summary>A balance that follows the wallet by itself.</summary>
    public static Box Balance(CurrencyType currency, Action? onMore = null) =>
        Balance(Theme.IconOf(currency), Text("").Having(new BalanceText(currency)), onMore);
}
