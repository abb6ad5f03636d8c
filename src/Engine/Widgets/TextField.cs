namespace ZestyRoamer.Engine;

/// <summary>A field to type in. Tab goes to the next field in view; Enter submits.</summary>
public sealed class TextField : Control
{
    readonly TextBuffer buffer = new();

    /// <summary>Shows the text, inside a parent that clips it. With <see cref="Label.Wraps"/> the field has several lines.</summary>
    public required Label Label { get; init; }
    public required Label Placeholder { get; init; }
    public bool IsPassword { get; set; }
    public int MaxLength { get; set; } = 256;

    /// <summary>When set, only the characters that it accepts get in.</summary>
    public Func<char, bool>? Accepts { get; set; }
    public bool HasFocus => Input.Focus == this;

    public string Text
    {
        get => buffer.Text;
        set
        {
            buffer.SelectAll();
            Replace(value, int.MaxValue);
        }
    }

    internal TextBuffer Buffer => buffer;
    internal double LastEdit { get; private set; }
    protected internal override bool Drags => true;

    public event Action<string>? Changed;
    public event Action? Submitted;

    internal void Insert(string typed)
    {
        if (IsUsable)
            Replace(
                string.Concat(
                    typed
                        .Replace('\n', ' ')
                        .Where(letter => !char.IsControl(letter) && Accepts?.Invoke(letter) != false)
                ),
                MaxLength
            );
    }

    internal void Strike(Key key)
    {
        if (!IsUsable)
            return;
        bool shift = Input.IsHeld(Key.Shift);
        bool command = Input.IsHeld(Key.Control);
        bool collapses = !shift && buffer.Selected != "";
        LastEdit = Time.UnscaledElapsed;
        switch (key)
        {
            case Key.Left:
                buffer.MoveTo(collapses ? buffer.Start : Step(buffer.Before, forward: false), shift);
                break;
            case Key.Right:
                buffer.MoveTo(collapses ? buffer.End : Step(buffer.After, forward: true), shift);
                break;
            case Key.Home or Key.End:
                buffer.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                if (buffer.Selected == "")
                    buffer.MoveTo(key == Key.Delete ? buffer.After : buffer.Before, select: true);
                Insert("");
                break;
            case Key.A when command:
                buffer.SelectAll();
                break;
            case Key.C or Key.X when command && !IsPassword && buffer.Selected != "":
                Input.Clipboard.Text = buffer.Selected;
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when command:
                Insert(Input.Clipboard.Text);
                break;
            case Key.Tab:
                PassFocus(shift ? -1 : 1);
                break;
            // A popup or the busy overlay over the field keeps Enter from submitting twice.
            case Key.Enter when Input.Router.FindReachablePoint(this) != null:
                Submitted?.Invoke();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Label.Node.Attach(new TextCaret(this));
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            Input.Focus = null;
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        (Input.Focus, LastEdit) = (this, Time.UnscaledElapsed);
        buffer.MoveTo(TextCaret.IndexAt(Label, point), Input.IsHeld(Key.Shift));
    }

    protected internal override void OnDrag(Vector2 point) =>
        buffer.MoveTo(TextCaret.IndexAt(Label, point), select: true);

    void Replace(string text, int limit)
    {
        string before = Text;
        buffer.Replace(text, limit);
        Label.Text = IsPassword ? new string('•', Text.Length) : Text;
        Placeholder.Node.Active = Text == "";
        if (Text != before)
            Changed?.Invoke(Text);
    }

    // The caret never stops inside a ligature: a step goes on to the edge of the cluster that it lands in. Deleting
    // still takes one character, as the text is set anew.
    int Step(int index, bool forward) => Label.Layout.Edge(index, forward);

    void PassFocus(int step)
    {
        var fields = Scenes
            .FindAll<TextField>()
            .FindAll(each =>
                each == this || (each.IsUsable && Input.Router.FindReachablePoint(each) != null)
            );
        Input.Focus = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        Input.Focus.buffer.SelectAll();
    }
}
