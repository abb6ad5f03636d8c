namespace ZestyRoamer.Minigames;

// A ghost decides once in each cell, at its centre, and never turns back by choice.
public abstract partial class Ghost
{
    // The order that settles a tie.
    static readonly Func<MazeNode, MazeNode, bool>[] directionChecks =
    [
        (candidate, current) => candidate.IsUpOf(current),
        (candidate, current) => candidate.IsLeftOf(current),
        (candidate, current) => candidate.IsDownOf(current),
        (candidate, current) => candidate.IsRightOf(current),
    ];

    public static MoveDirection GetOppositeMoveDirection(MoveDirection moveDirection) =>
        moveDirection.Opposite;

    /// <summary>Beyond the edge of the board this is the cell itself.</summary>
    public static MazeNode GetNodeAheadBasedOnDirection(MazeNode startNode, MoveDirection moveDirection) =>
        startNode.Beside(moveDirection) ?? startNode;

    public static MoveDirection GetMoveDirectionFromNode(MazeNode startNode, MazeNode endNode)
    {
        switch (endNode.x - startNode.x, endNode.y - startNode.y)
        {
            case (0, > 0):
                return MoveDirection.Up;
            case (0, < 0):
                return MoveDirection.Down;
            case (< 0, 0):
                return MoveDirection.Left;
            case (> 0, 0):
                return MoveDirection.Right;
            default:
                Log.Warn(
                    $"Invalid start node and end node to get move direction!\n Start node: {startNode} \n End node: {endNode}"
                );
                return MoveDirection.Up;
        }
    }

    /// <summary>Takes the way that comes closest to the target.</summary>
    public MoveDirection CalculateNextMoveDirection()
    {
        bool eaten = ghostState == GhostState.Eaten;
        var candidates = WaysOn();
        if (!eaten && !inGhostHouse)
            candidates.RemoveAll(node => node.isGhostHouse);
        if (!eaten && inGhostHouse)
            targetNode = ghostHouseEntranceTarget ?? targetNode;
        if (candidates.Count == 0)
        {
            Log.Info("Something went wrong when calculating next move direction");
            return MoveDirection.Right;
        }

        float shortest = candidates.Min(targetNode.DistanceTo);
        var best = candidates.FindAll(node => node.DistanceTo(targetNode) == shortest);
        var door = eaten && !inGhostHouse ? best.Find(node => node.isGhostHouse) : null;
        return Take(door ?? best.MinBy(TieBreakRank)!);
    }

    /// <summary>Takes any way, but always turns at a junction.</summary>
    public MoveDirection CalculateNextFrightenedDirection()
    {
        var candidates = WaysOn();
        if (IsAtIntersection())
        {
            candidates.Remove(GetNodeAheadBasedOnDirection(currentNode, currentMoveDirection));
            Flash();
        }
        if (candidates.Count == 0)
            candidates = currentNode.GetPassableNeighbours();
        candidates.RemoveAll(node => node.isGhostHouse);
        return candidates.Count == 0 ? currentMoveDirection : Take(candidates[Rng.Index(candidates.Count)]);
    }

    public bool IsAtIntersection() =>
        currentMoveDirection is MoveDirection.Up or MoveDirection.Down
            ? IsOpen(MoveDirection.Right) || IsOpen(MoveDirection.Left)
            : IsOpen(MoveDirection.Up) || IsOpen(MoveDirection.Down);

    /// <summary>Turns back at once, or aside where it cannot.</summary>
    public void OnFrightenedStateEnter()
    {
        // Fresh out of a teleport there is no cell behind; heading for its own, the ghost would never decide again.
        var back = currentMoveDirection.Opposite;
        var behind = IsOpen(back)
            ? currentNode.Beside(back)
            : Utils.GetRandomElement(currentNode.GetNeighbours().FindAll(node => node.IsCorridor));
        HeadFor(behind ?? nextNode);
    }

    bool IsOpen(MoveDirection direction) => currentNode.Beside(direction) is { IsCorridor: true };

    int TieBreakRank(MazeNode candidate) =>
        Array.FindIndex(directionChecks, check => check(candidate, currentNode));

    List<MazeNode> WaysOn() => currentNode.GetPassableNeighbours().FindAll(node => node != previousNode);

    MoveDirection Take(MazeNode chosen)
    {
        HeadFor(chosen);
        return GetMoveDirectionFromNode(currentNode, chosen);
    }
}
