namespace ZestyRoamer;

// The scene tree and the camera.
public static partial class Utils
{
    const float ViewMargin = 4;

    static readonly PerGame<Camera> _cam = new();
    static readonly PerGame<Vector2> _size = new();

    public static Camera mainCam =>
        _cam.Value is { IsDestroyed: false } camera
            ? camera
            : _cam.Value = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>The world size that the main camera saw when this was first asked.</summary>
    public static Vector2 camSize =>
        _size.Value != Vector2.Zero
            ? _size.Value
            : _size.Value = 2 * mainCam.OrthographicSize * new Vector2(mainCam.Aspect, 1);

    /// <summary>The first descendant of that name, depth first. The parent itself is not tested.</summary>
    public static Node? FindDeepChild(Node parent, string name) =>
        parent.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>Makes every descendant a root of the scene. Each comes after its own descendants in the result.</summary>
    public static List<Node> DetachAllChildrenRecursively(Node parent)
    {
        List<Node> detached = [];
        foreach (var child in parent.Children.Reverse().ToList())
        {
            detached.AddRange(DetachAllChildrenRecursively(child));
            detached.Add(Scenes.Current!.Add(child));
        }
        return detached;
    }

    public static void CopyValuesFrom(this Node? target, Node? source)
    {
        if (target == null || source == null)
        {
            Log.Error("RectTransform is null!");
            return;
        }
        (target.Position, target.SizeDelta, target.Scale) = (source.Position, source.SizeDelta, source.Scale);
        (target.Rotation, target.Flip) = (source.Rotation, source.Flip);
        (target.AnchorMin, target.AnchorMax, target.Pivot) = (
            source.AnchorMin,
            source.AnchorMax,
            source.Pivot
        );
    }

    /// <param name="fontSize">In tenths of a world unit.</param>
    public static Label CreateWorldText(
        string text,
        Node parent,
        Vector2 localPosition,
        int fontSize,
        Color color,
        float destroyAfter
    )
    {
        var label = parent.Add(
            new Label(text, fontSize) { Color = color }
                .Named("World_Text")
                .Scaled(0.1f)
                .At(localPosition.X, localPosition.Y)
        );
        if (destroyAfter != 0)
            label.After(destroyAfter, label.Node.Destroy);
        return label;
    }

    public static bool IsInsideCamView(Vector2 target, bool checkHor, bool checkVert)
    {
        var beyond = Vector2.Abs(target - mainCam.Position) - camSize / 2;
        return (!checkHor || beyond.X <= ViewMargin) && (!checkVert || beyond.Y <= ViewMargin);
    }

    public static Vector2 GetMouseWorldPosition() => mainCam.CanvasToWorld(Input.Pointer);
}
