namespace ZestyRoamer.Minigames;

/// <summary>Something that goes from cell to cell. The game steps all of them together, so that none can slip past another.</summary>
public abstract class MazeWalker : Component
{
    /// <summary>Cells a second.</summary>
    public float movementSpeed;
    public MoveDirection currentMoveDirection;
    public MazeNode currentNode = null!;
    public MazeNode? previousNode;

    /// <summary>The picture.</summary>
    public Node sprite => Node.Children[0];

    protected static PacmanGameManager Game => PacmanGameManager.Instance;

    protected MazeNode? NodeUnderfoot => Game.grid.GetCellValue(Node.Position);

    /// <summary>Where the teleport underfoot leads, unless it is the one just arrived through.</summary>
    protected MazeNode? TeleportExit =>
        previousNode?.teleportDesination == null ? currentNode.teleportDesination : null;

    public abstract void Step(float seconds);

    protected float DistanceTo(MazeNode node) => Vector2.Distance(Node.Position, node.GetWorldPosition());

    /// <summary>Goes straight for a cell's centre, and no further.</summary>
    protected void MoveToward(MazeNode goal, float seconds)
    {
        float reach = movementSpeed * seconds;
        float distance = DistanceTo(goal);
        Node.Position =
            distance <= reach
                ? goal.GetWorldPosition()
                : Vector2.Lerp(Node.Position, goal.GetWorldPosition(), reach / distance);
    }
}
