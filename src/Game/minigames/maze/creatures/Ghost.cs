/*
 * Moves a maze ghost one step at a time and keeps the nodes its route is built from.
 * InitializeNodes must run first, because Step reads the start, next and target nodes. Step then
 * sets the speed, finds the cell underfoot, handles teleports and revival, refreshes the target,
 * picks a new direction on arrival and walks towards nextNode. Subclasses supply only the chase
 * target and a name.
 */
namespace ZestyRoamer.Minigames;

/// <summary>A pursuer. This half moves it; how it chooses its way is next door.</summary>
public abstract partial class Ghost : MazeWalker
{
    public const string Tag = "Ghost";

    const float ArrivalDistance = 0.01f;
    const float ghostHouseMovementSpeed = 3;

    public GhostState ghostState;
    public MazeNode startNode = null!;
    public MazeNode targetNode = null!;
    public MazeNode nextNode = null!;
    public MazeNode scatterTargetNode = null!;
    public MazeNode? ghostHouseEntranceTarget;

    float normalMovementSpeed;
    float eatenMovementSpeed;
    float slowedMovementSpeed;

    public abstract GhostName ghostName { get; }
    public bool inGhostHouse => currentNode.isGhostHouse;

    public void InitializeNodes(MazeNode scatterNode)
    {
        // The ghost must already stand on the grid here, since the cell under it becomes the home
        // an eaten ghost returns to.
        currentNode = startNode = nextNode = NodeUnderfoot!;
        scatterTargetNode = targetNode = scatterNode;
        previousNode = null;
        ghostHouseEntranceTarget = Utils.GetRandomElement(Game.ghostHouseEntranceNodes);
    }

    public abstract void FindChaseTarget();

    public override void Step(float seconds)
    {
        // Order decides overlaps: an eaten ghost keeps its eaten speed inside the ghost house, and
        // a frightened one there moves at house speed. The cell is still that of the previous
        // step.
        movementSpeed =
            ghostState == GhostState.Eaten ? eatenMovementSpeed
            : inGhostHouse ? ghostHouseMovementSpeed
            : ghostState == GhostState.Frightened ? slowedMovementSpeed
            : normalMovementSpeed;
        currentNode = NodeUnderfoot!;

        if (TeleportExit is { } exit)
        {
            // The entrance becomes previousNode, which makes TeleportExit null on the next step;
            // otherwise linked teleports would bounce the ghost back and forth.
            Node.Position = exit.GetWorldPosition();
            (previousNode, currentNode, nextNode) = (currentNode, exit, exit);
        }
        if (ghostState == GhostState.Eaten && currentNode == startNode)
        {
            ghostState = GhostState.Chase;
            // Sends the revived ghost back the way it came. HeadFor also makes previousNode equal
            // currentNode, so no new direction is chosen until it enters another cell.
            HeadFor(previousNode ?? nextNode);
        }

        FindTarget();
        if (DistanceToNextNode() <= ArrivalDistance && currentNode != previousNode)
            currentMoveDirection =
                ghostState == GhostState.Frightened
                    ? CalculateNextFrightenedDirection()
                    : CalculateNextMoveDirection();
        MoveToward(nextNode, seconds);
    }

    public float DistanceToNextNode() => DistanceTo(nextNode);

    public void Flash() => MazeColors.Flash(Node);

    /// <summary>
    /// Step overwrites movementSpeed, so the configured speed has to be saved before the first
    /// step. A speed of 5 gives 10 when eaten and 3 when frightened.
    /// </summary>
    protected override void OnFirstFrame() =>
        (normalMovementSpeed, eatenMovementSpeed, slowedMovementSpeed) = (
            movementSpeed,
            movementSpeed + 5,
            movementSpeed - 2
        );

    /// <summary>Four cells ahead of the player and, when that is up or down, four to the left as well.</summary>
    protected static MazeNode LookAhead()
    {
        var (x, y) = Game.player.currentNode.GridPosition;
        var (across, along) = Game.player.currentMoveDirection.Offset;
        // With the player at (10, 10), an offset of (1, 0) gives (14, 10), while (0, 1) gives (6,
        // 14).
        return Game.grid.GetCellValueClamped(across > 0 ? x + 4 : x - 4, y + 4 * along);
    }

    /// <summary>
    /// A frightened ghost matches no branch and keeps its last target.
    /// </summary>
    void FindTarget()
    {
        if (ghostState == GhostState.Eaten)
            targetNode = startNode;
        else if (ghostState == GhostState.Scatter)
            targetNode = scatterTargetNode;
        else if (ghostState == GhostState.Chase)
            FindChaseTarget();
    }

    void HeadFor(MazeNode node) => (nextNode, previousNode) = (node, currentNode);
}
