namespace ZestyRoamer.Harness;

// What a player does and sees. All of it goes through the real input queue and the real hit test.
public sealed partial class TestGame
{
    /// <summary>The texts of all labels that are shown and not faded out.</summary>
    public List<string> Texts => [.. Scenes.FindAll<Label>().Where(IsVisible).Select(label => label.Text)];

    public List<Control> ReachableControls =>
        Scenes
            .FindAll<Control>()
            .FindAll(control => control.IsUsable && Input.Router.FindReachablePoint(control) != null);

    public T Find<T>() =>
        Scenes.Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public bool Shows<T>()
        where T : Component => Scenes.FindAll<T>().Exists(IsVisible);

    public bool ShowsText(string part) => Texts.Exists(text => text.Contains(part));

    /// <summary>Whether a control with that name or caption is enabled and not covered.</summary>
    public bool CanClick(string nameOrCaption) => Reachable(nameOrCaption) is { IsUsable: true };

    /// <summary>Clicks the topmost control with that name or caption; fails when none can be reached.</summary>
    public void Click(string nameOrCaption) =>
        Click(
            Reachable(nameOrCaption)
                ?? throw new InvalidOperationException(
                    $"No \"{nameOrCaption}\" can be reached. The screen reads: {string.Join(" | ", Texts)}"
                )
        );

    /// <summary>Clicks a control, then lets the game play on for that long.</summary>
    public void Click(string nameOrCaption, float thenWait)
    {
        Click(nameOrCaption);
        Wait(thenWait);
    }

    /// <summary>Clicks one control after another, giving each panel time to open.</summary>
    public void ClickThrough(params string[] namesOrCaptions) => ClickThrough(0.65f, namesOrCaptions);

    /// <summary>Clicks one control after another, waiting that long after each.</summary>
    public void ClickThrough(float pause, params string[] namesOrCaptions)
    {
        foreach (string name in namesOrCaptions)
            Click(name, pause);
    }

    public void Click(Control control) => ClickAt(PointOn(control));

    /// <param name="point">On the canvas, whose origin is the middle of the window.</param>
    public void ClickAt(Vector2 point)
    {
        MoveTo(point);
        Press(Key.Pointer);
    }

    public Vector2 PointOn(Control control) =>
        Input.Router.FindReachablePoint(control)
        ?? throw new InvalidOperationException(
            $"{control.Node} is hidden or covered by {Input.Router.NodeAt(control.Node.CanvasPosition)}."
        );

    public void MoveTo(Vector2 point) => Input.QueueMove(Screen.ToPixels(point));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from);
        Hold(Key.Pointer);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Frames();
        }
        Release(Key.Pointer);
    }

    public void Scroll(Vector2 point, float notches)
    {
        MoveTo(point);
        Input.QueueWheel(notches);
        Wait(0.8f);
    }

    public void Press(Key key)
    {
        Hold(key);
        Release(key);
    }

    public void Hold(Key key)
    {
        Input.QueueKey(key, down: true);
        Frames();
    }

    public void Release(Key key)
    {
        Input.QueueKey(key, down: false);
        Frames();
    }

    /// <summary>Clicks a field and types in place of what it held.</summary>
    public void Type(string field, string text)
    {
        Click(field);
        Hold(Key.Control);
        Press(Key.A);
        Release(Key.Control);
        Input.QueueText(text);
        Frames();
    }

    static bool IsVisible(Component component) =>
        component.IsRunning && component.Node.EffectiveAlpha > 0.01f;

    static Control? Reachable(string nameOrCaption) =>
        Scenes
            .FindAll<Control>()
            .FindLast(control =>
                control is { IsRunning: true } and not ScrollView
                && (
                    control.Node.Name == nameOrCaption
                    || control
                        .Node.GetInChildren<Label>()
                        .Any(label => label.IsRunning && label.Text == nameOrCaption)
                )
                && Input.Router.FindReachablePoint(control) != null
            );
}
