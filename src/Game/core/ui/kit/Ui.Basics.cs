namespace ZestyRoamer;

/// <summary>The kit of themed widgets that every layout is made of. Here: text, pictures and arrangements.</summary>
public static partial class Ui
{
    /// <summary>One line. It takes the size of its text unless it is given one, into which it then shrinks.</summary>
    public static Label Text(string text, float size = 12, Color? color = null) =>
        new(text, size) { Color = color ?? Color.White };

    public static Label Title(string text, float size = 18, Color? color = null) =>
        new(text, size) { Color = color ?? Color.White, Weight = Weight.Black };

    /// <summary>Wrapped text that is as tall as it needs to be.</summary>
    public static Label Paragraph(string text, float width, float size = 12, Color? color = null) =>
        new Label(text, size)
        {
            Color = color ?? Color.White,
            Weight = Weight.Bold,
            Wraps = true,
        }.Sized(width, 0);

    public static Label Aligned(this Label label, Vector2 align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>Lets the label read tags such as &lt;sprite name=ticket&gt;. Only for the game's own texts.</summary>
    public static Label WithTags(this Label label)
    {
        label.Rich = true;
        return label;
    }

    public static Image Picture(Sprite? sprite, float width, float? height = null) =>
        new Image(sprite).Sized(width, height ?? width);

    /// <summary>A one-colour symbol of content/art/ui/icons.svg.</summary>
    public static Image Icon(string name, float size, Color? color = null) =>
        new Image(Art("ui/icons#" + name)) { Color = color ?? Color.White }.Sized(size);

    /// <summary>A soft round light.</summary>
    public static Image Glow(float size, Color color) =>
        new Image(Art("ui/glow")) { Color = color, Detail = 0.25f }.Sized(size);

    public static Node Stars(int count, float size) =>
        Row(gap: 0, Enumerable.Range(0, count).Select(_ => Picture(Art("ui/star"), size)));

    public static Image Spinner(float size) => Picture(Art("shell/wheel"), size).Having(new Spin(-240));

    /// <summary>A burst of gold for a reward that lands; call Play on it.</summary>
    public static ParticleEmitter Sparkles() =>
        new(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Burst = 28,
                Speed = (80, 260),
                Drag = 2.5f,
                Size = (10, 24),
                Lifetime = (0.7f, 1.3f),
                Spin = (-120, 120),
                Unscaled = true,
            }
        )
        {
            Color = Theme.Gold,
        };

    /// <summary>A costume piece filling a square of that side.</summary>
    public static CostumeUI Costume(float side)
    {
        // A piece takes up some two fifths of the doll's frame.
        var (back, front) = (Picture(null, side * 2.3f), Picture(null, side * 2.3f));
        return new CostumeUI { frontImage = front, backImage = back }
            .Sized(side)
            .Clipped()
            .With(back, front);
    }

    /// <summary>An invisible holder that fills its parent.</summary>
    public static Node Layer(string name, params IEnumerable<INode?> children) =>
        new Node(name).Stretched().With(children);

    public static Node Row(float gap, params IEnumerable<INode?> children) =>
        new Line(Axis.Horizontal, gap).Node.With(children);

    public static Node Column(float gap, params IEnumerable<INode?> children) =>
        new Line(Axis.Vertical, gap).Node.With(children);

    public static Node LeftColumn(float gap, params IEnumerable<INode?> children) =>
        new Line(Axis.Vertical, gap) { Align = 0 }.Node.With(children);
}
