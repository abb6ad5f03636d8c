namespace ZestyRoamer.Engine;

/// <summary>An orthographic view that fills its node. Whatever is added to <see cref="World"/> is placed and sized in world units.</summary>
public sealed class Camera : Component
{
    public Camera(float orthographicSize = 5)
    {
        OrthographicSize = orthographicSize;
        World = this.Stretched().Node.Add(new Node("World"));
    }

    /// <summary>The first camera of the scene.</summary>
    public static Camera? Main => Scenes.Find<Camera>();

    public Node World { get; }

    /// <summary>The world point in the middle of the view.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view in world units. A window taller than 16:9 sees more.</summary>
    public float OrthographicSize { get; set; }
    public float Aspect => Node.Size.X / Node.Size.Y;

    public Vector2 CanvasToWorld(Vector2 point) => World.FromCanvas(point);

    /// <summary>Renders that part of the world, and nothing of the interface.</summary>
    public Texture Capture(Rect area, int width, int height) => Screen.Capture(World, area, width, height);

    protected override void OnCreate() => Arrange();

    protected internal override void Arrange()
    {
        float zoom = Renderer.DesignSize.Y / 2 / OrthographicSize;
        World.Scale = new Vector2(zoom);
        World.Position = -Position * zoom;
    }
}
