namespace ZestyRoamer.Minigames;

/// <summary>Shows the same height of sky in any window, from x = 0 rightwards, and keeps the spawner just out of sight.</summary>
sealed class FlappyView(Camera camera, Node spawner) : Component
{
    public const float HalfHeight = 2;

    protected override void OnFrame()
    {
        float halfWidth = HalfHeight * camera.Aspect;
        camera.OrthographicSize = HalfHeight * Renderer.DesignSize.Y / camera.Node.Size.Y;
        camera.Position = new Vector2(halfWidth, 0);
        spawner.X = 2 * halfWidth + 0.6f;
    }
}
