namespace ZestyRoamer.Minigames;

/// <summary>Zooms a camera so that the board fills it, whatever the shape of the window.</summary>
sealed class BoardFraming(Camera camera, PacmanMap map) : Component
{
    protected override void OnLateFrame()
    {
        var room = camera.Node.Size / new Vector2(map.width, map.height);
        camera.OrthographicSize = Renderer.DesignSize.Y / 2 / Math.Min(room.X, room.Y);
    }
}
