namespace ZestyRoamer.Engine;

/// <summary>
/// The keys and the pointer as this frame sees them. The window queues what happens; at most one change of each
/// key reaches a frame, so the quickest click is still down in one frame and up in the next.
/// </summary>
public sealed class InputState
{
    readonly Queue<Happening> queue = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> changed = [];

    internal InputState(Node root, IClipboard clipboard)
    {
        Clipboard = clipboard;
        Router = new PointerRouter(root);
    }

    enum Kind
    {
        Press,
        Repeat,
        Release,
        Move,
        Wheel,
        Text,
    }

    /// <summary>On the canvas, whose origin is the middle of the window.</summary>
    public Vector2 Pointer { get; private set; } = new(float.MaxValue);
    public PointerRouter Router { get; }
    public IClipboard Clipboard { get; }

    /// <summary>The field that typing goes to.</summary>
    public TextField? Focus { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WentDown(Key key) => changed.Contains(key) && IsHeld(key);

    /// <summary>As <see cref="WentDown"/>, but not while a lasting overlay, such as a message box, covers the scene.</summary>
    public bool WentDownInScene(Key key) =>
        WentDown(key) && Router.NodeAt(Vector2.Zero)?.IsWithin(Scenes.Lasting) != true;

    public bool WentUp(Key key) => changed.Contains(key) && !IsHeld(key);

    public void QueueKey(Key key, bool down, bool repeat = false) =>
        queue.Enqueue(
            new(
                repeat ? Kind.Repeat
                    : down ? Kind.Press
                    : Kind.Release,
                key
            )
        );

    public void QueueMove(Vector2 pixel) => queue.Enqueue(new(Kind.Move, Amount: pixel));

    /// <param name="notches">Positive away from the player.</param>
    public void QueueWheel(float notches) => queue.Enqueue(new(Kind.Wheel, Amount: new Vector2(0, notches)));

    public void QueueText(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    internal void BeginFrame()
    {
        changed.Clear();
        while (queue.TryPeek(out var next) && !MustWait(next))
            Apply(queue.Dequeue());
        Router.Track(Pointer);
    }

    // A move waits too once the button has changed, so that this frame sees the pointer where that happened.
    bool MustWait(Happening next) =>
        next.Kind is Kind.Press or Kind.Release or Kind.Move && changed.Contains(next.Key);

    void Apply(Happening happening)
    {
        var key = happening.Key;
        switch (happening.Kind)
        {
            case Kind.Move:
                Pointer = Screen.FromPixels(happening.Amount);
                break;
            case Kind.Wheel:
                Router.Scroll(Pointer, happening.Amount.Y);
                break;
            case Kind.Text:
                Focus?.Insert(happening.Text);
                break;
            case Kind.Repeat:
                Focus?.Strike(key);
                break;
            case Kind.Press when held.Add(key):
                changed.Add(key);
                if (key == Key.Pointer)
                    Router.Press(Pointer);
                else if (key == Key.Escape)
                    Router.PressTopmostClose();
                else
                    Focus?.Strike(key);
                break;
            case Kind.Release when held.Remove(key):
                changed.Add(key);
                if (key == Key.Pointer)
                    Router.Release(Pointer);
                break;
        }
    }

    readonly record struct Happening(
        Kind Kind,
        Key Key = Key.Pointer,
        Vector2 Amount = default,
        string Text = ""
    );
}
