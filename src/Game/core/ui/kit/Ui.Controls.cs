namespace ZestyRoamer;

// What the player works.
public static partial class Ui
{
    /// <summary>A pill with a caption, which is also the button's name.</summary>
    public static Button Button(
        string caption,
        Action? onClick = null,
        ButtonStyle? style = null,
        float width = 110,
        float height = 32,
        string? icon = null
    )
    {
        style ??= ButtonStyle.Glass;
        var label = Text(caption, height < 28 ? 11 : 13, style.Text);
        var face = style.Face(width, height);
        if (icon == null)
            face.With(label.Stretched(10, 0, 10, 0));
        else
            face.With(Row(gap: 5, Icon(icon, height * 0.5f, style.Text), label));
        return Tappable(face, onClick).Named(caption);
    }

    /// <summary>A round button with a symbol of the icon sheet, which is also its name.</summary>
    public static Button IconButton(
        string icon,
        Action? onClick = null,
        float size = 28,
        ButtonStyle? style = null
    )
    {
        style ??= ButtonStyle.Glass;
        return Tappable(style.Face(size, size).With(Icon(icon, size * 0.62f, style.Text)), onClick)
            .Named(icon);
    }

    public static Button CloseButton(Action? onClick, ButtonStyle? style = null) =>
        IconButton("close", onClick, 26, style).Named("Close").ClosingOnEscape();

    /// <summary>A button that opens a web page; there is none when the page has no address.</summary>
    public static Button? LinkButton(string caption, string address, Action open) =>
        address == "" ? null : Button(caption, open, ButtonStyle.Pearl, width: 120);

    /// <summary>Makes a button of anything that has a size: it swells under the pointer, sinks when pressed, pales when disabled, and clicks.</summary>
    public static Button Tappable(INode face, Action? onClick = null)
    {
        var button = new Button().Sized(face.Node.Size.X, face.Node.Size.Y).With(face);
        button.Clicked += onClick;
        return button.Having(new ButtonFeedback(button, face.Node)).Having(new UIButton());
    }

    public static Button ClosingOnEscape(this Button button)
    {
        button.AnswersEscape = true;
        return button;
    }

    /// <summary>The first label on a button or a tag.</summary>
    public static Label Caption(this INode widget) => widget.Node.GetInChildren<Label>().First();

    public static Slider Slider(float width)
    {
        var fill = new Box(Theme.GoldDeep, Box.Round).Sized(width, 8);
        var handle = new Box(Theme.GoldLight, Box.Round)
        {
            Bottom = Theme.GoldDeep,
            Outline = Theme.Ink,
            OutlineWidth = 1.6f,
        }
            .Sized(20)
            .Solid();
        return new Slider { Fill = fill, Handle = handle.Node }
            .Sized(width, 26)
            .With(new Box(Theme.Lilac, Box.Round).Sized(width, 8), fill, handle);
    }

    /// <summary>A text field, named by its placeholder. A tall one has several lines.</summary>
    public static TextField Field(string placeholder, float width, float height = 30)
    {
        bool tall = height > 44;
        var label = new Label("", 13)
        {
            Color = Theme.Ink,
            Weight = Weight.Bold,
            Wraps = tall,
            Align = Anchor.TopLeft,
        };
        var hint = new Label(placeholder, 13)
        {
            Color = Theme.InkSoft.WithAlpha(0.6f),
            Weight = Weight.Bold,
            Wraps = tall,
            Align = tall ? Anchor.TopLeft : Anchor.Left,
        };
        var field = new TextField { Label = label, Placeholder = hint };
        var frame = new Box(Color.White, 10) { OutlineWidth = 1.6f };
        var view = new Node("View")
            .Stretched(10, 6, 10, 6)
            .Clipped()
            .With(
                hint.Stretched(),
                label.Sized(tall ? width - 20 : 0, 0).Anchored(tall ? Anchor.TopLeft : Anchor.Left)
            );
        return field
            .Named(placeholder)
            .Sized(width, height)
            .Having(frame)
            .Having(new FocusRing(field, frame))
            .With(view);
    }

    /// <summary>Gives a vertical scroll view or list its thin bar.</summary>
    public static T WithScrollbar<T>(this T view)
        where T : ScrollView
    {
        view.Scrollbar = view
            .Node.Add(
                new Box(Theme.Mist.WithAlpha(0.6f), Box.Round)
                    .Named("Scrollbar")
                    .Sized(3, 0)
                    .Anchored(Anchor.TopRight)
            )
            .Node;
        return view;
    }

    sealed class FocusRing(TextField field, Box frame) : Component
    {
        protected override void OnLateFrame() =>
            frame.Outline =
                field.HasFocus ? Theme.GoldDeep
                : field.IsHovered ? Theme.Mist
                : Theme.Lilac;
    }
}
