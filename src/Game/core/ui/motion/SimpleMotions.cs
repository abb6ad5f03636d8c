namespace ZestyRoamer;

/// <summary>Drifts to a point and back, without end.</summary>
public sealed class UIMoveBetweenPoints : Component
{
    public Vector2 startAnchoredPosition;
    public float moveTime = 3;

    protected override void OnFirstFrame() => this.MoveTo(startAnchoredPosition, moveTime).Yoyo();
}

/// <summary>Flies a figure eight around where it was put.</summary>
public sealed class UIMoveNumerEight : Component
{
    public float speed = 2;
    public float width = 100;
    public float height = 50;

    Vector2 startPos;
    float time;

    protected override void OnCreate() => startPos = Node.Position;

    protected override void OnFrame()
    {
        time += Time.Delta * speed;
        Node.Position = startPos + new Vector2(MathF.Sin(time) * width, MathF.Sin(2 * time) * height);
    }
}

public sealed class GlowImage : Component
{
    public float fadeDuration = 1;

    protected override void OnFirstFrame() => this.Faded(0.6f).FadeTo(1, fadeDuration).Yoyo();
}

/// <summary>A faint, endless tremble.</summary>
public sealed class Floating : Component
{
    protected override void OnFirstFrame() => this.ShakePosition(1, strength: 0.5f).Repeat();
}

/// <summary>Scrolls the tiled image beside it, in tiles a second.</summary>
public sealed class ScrollingBackground : Component
{
    public float x;
    public float y;

    protected override void OnFrame() => Node.Get<TiledImage>()!.Offset += new Vector2(x, y) * Time.Delta;
}

/// <summary>Turns without end, in degrees a second of real time.</summary>
public sealed class Spin(float speed) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + speed * Time.UnscaledDelta) % 360;
}

/// <summary>Springs into place each time it is shown.</summary>
public sealed class PopIn : Component
{
    protected override void OnEnable() => this.Scaled(0.88f).ScaleTo(1, 0.22f).Eased(Ease.OutBack).Unscaled();
}
