namespace ZestyRoamer.Minigames;

/// <summary>How the flight handles, in world units and seconds. The view is four units high.</summary>
public sealed class FlappyCourse : Asset
{
    public required float gravity;
    public required float jumpForce;
    public required float rotateSpeed;
    public required float wallSpeed;
    public required float gapHeight;
    public required float timeMin;
    public required float timeMax;
    public required WallLook[] walls;
}

/// <summary>Two drawings of 100×300, each with its tip at the edge that faces the gap.</summary>
public sealed record WallLook(Sprite above, Sprite below);
