/*
 * Walks the node tree to find the control under a point and keeps track of the one being pressed.
 * InputState calls Press, Release and Scroll as events arrive, and Track once at the end of its
 * event handling each frame. Press grabs a control, Track sends it drags or passes the pointer to
 * a surrounding list, and Release may turn the press into a click.
 */
namespace ZestyRoamer.Engine;

/// <summary>Finds what lies under the pointer and takes presses, drags and the wheel to it.</summary>
public sealed class PointerRouter(Node root)
{
    /// <summary>
    /// In canvas units; a move of exactly this length still leaves the press with its control.
    /// </summary>
    const float DragThreshold = 6;

    Vector2 pressedAt;
    ScrollView? listUnderPress;

    public Control? Hovered { get; private set; }
    public Control? Pressed { get; private set; }

    /// <summary>The frontmost solid node at a canvas point.</summary>
    public Node? NodeAt(Vector2 point) => Hit(root, point);

    public Control? ControlAt(Vector2 point) => NodeAt(point)?.GetInParents<Control>();

    /// <summary>A canvas point at which the pointer would land on the control; null when it is covered or out of view.</summary>
    public Vector2? FindReachablePoint(Control control)
    {
        // Tries nine points, the centre first, then 10% and 90% of each side, so a control with
        // only a sliver showing may give null.
        var rect = control.Node.Rect;
        ReadOnlySpan<float> shares = [0.5f, 0.1f, 0.9f];
        foreach (float across in shares)
        foreach (float up in shares)
            if (
                control.Node.ToCanvas(rect.Min + rect.Size * new Vector2(across, up)) is var point
                && root.Rect.Contains(point)
                && ControlAt(point) == control
            )
                return point;
        return null;
    }

    internal void Track(Vector2 point)
    {
        Hovered = ControlAt(point);
        if (Pressed is { Drags: true, IsUsable: true })
            Pressed.OnDrag(point);
        else if (
            listUnderPress is { CanScroll: true } list
            && Vector2.Distance(point, pressedAt) > DragThreshold
        )
        {
            // Letting go also clears listUnderPress, so the handover happens once per press. The
            // list is grabbed at the point of the press, which lets it count the distance already
            // moved.
            LetGo();
            Grab(list, pressedAt);
        }
    }

    internal void Press(Vector2 point)
    {
        var node = NodeAt(point);
        pressedAt = point;
        listUnderPress = node?.GetInParents<ScrollView>();
        // Cleared before the grab, or it would undo a focus that the control takes in
        // OnPointerDown.
        Input.Focus = null;
        if (node?.GetInParents<Control>() is { IsUsable: true } control)
            Grab(control, point);
    }

    internal void Release(Vector2 point)
    {
        // Brings Hovered up to date and delivers the last drag before the press ends. Pressed is
        // then kept aside because LetGo clears it.
        Track(point);
        var control = Pressed;
        LetGo();
        if (control is { IsUsable: true } && control == Hovered)
            control.OnClick();
    }

    internal void Scroll(Vector2 point, float notches) =>
        NodeAt(point)?.GetInParents<ScrollView>()?.Wheel(notches);

    internal void PressTopmostClose() =>
        root.GetInChildren<Button>()
            .LastOrDefault(button =>
                button is { AnswersEscape: true, IsUsable: true, Node.EffectiveAlpha: > 0 }
                && FindReachablePoint(button) != null
            )
            ?.OnClick();

    /// <summary>
    /// Takes the point into the node's own space by undoing its matrix; one that cannot be
    /// inverted, as with a scale of 0, is never hit. Children are tried last to first, and may be
    /// hit outside their parent unless it clips.
    /// </summary>
    static Node? Hit(Node node, Vector2 pointInParent)
    {
        if (
            !node.Active
            || !node.TakesInput
            || (!node.IsSolid && node.Children.Count == 0)
            || !Matrix3x2.Invert(node.LocalMatrix, out var inverse)
        )
            return null;
        var point = Vector2.Transform(pointInParent, inverse);
        bool inside = node.Rect.Contains(point);
        if (node.Clips && !inside)
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (Hit(node.Children[i], point) is { } hit)
                return hit;
        return node.IsSolid && inside ? node : null;
    }

    void Grab(Control control, Vector2 point)
    {
        Pressed = control;
        control.OnPointerDown(point);
    }

    void LetGo()
    {
        if (Pressed is { IsDestroyed: false })
            Pressed.OnPointerUp();
        (Pressed, listUnderPress) = (null, null);
    }
}
