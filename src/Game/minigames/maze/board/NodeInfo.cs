namespace ZestyRoamer.Minigames;

/// <summary>The marker of one cell while a level is being put together. It sits at (x + 0.5, y + 0.5).</summary>
public sealed class NodeInfo : Component
{
    /// <summary>The cell that it was baked into.</summary>
    public MazeNode? node;
    public bool passable = true;
    public NodeInfo? teleportDesination;
    public bool hasPowerUpPellet;
    public bool isGhostHouse;
    public bool isGhostHouseEntrance;
    public GhostName ghostHouseOwner;
    public GhostName scatterDestinationOwner;

    /// <summary>Colours the marker's picture, if it has one, by what the cell is.</summary>
    public void RefreshColor()
    {
        if (Node.Get<Graphic>() is not { } picture)
            return;
        picture.Color = this switch
        {
            { passable: false } => Color.Black,
            { teleportDesination: not null } => new Color(0.5f, 0.5f, 0.5f),
            { ghostHouseOwner: GhostName.Blinky } => Color.Red,
            { ghostHouseOwner: GhostName.Pinky } => new Color(1, 0.05f, 0.6f),
            { ghostHouseOwner: GhostName.Inky } => new Color(0, 1, 1),
            { ghostHouseOwner: GhostName.Clyde } => new Color(1, 0.5f, 0),
            { hasPowerUpPellet: true } => MazeColors.Yellow,
            { isGhostHouse: true } => new Color(1, 0, 1),
            _ => picture.Color,
        };
    }

    public void Flash() => MazeColors.Flash(Node);
}
