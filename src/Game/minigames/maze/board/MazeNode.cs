namespace ZestyRoamer.Minigames;

/// <summary>One cell of the board. Two cells are equal only when they are the same cell.</summary>
public sealed class MazeNode(int x, int y, CustomGrid<MazeNode> grid)
{
    public CustomGrid<MazeNode> grid = grid;
    public readonly int x = x;
    public readonly int y = y;
    public bool passable = true;
    public bool isTeleportNode;
    public (int x, int y) teleportDestinationCoordinate;

    /// <summary>Linked when the board is built. This, and not the flag, is what movement goes by.</summary>
    public MazeNode? teleportDesination;
    public bool hasPowerUpPellet;
    public bool isGhostHouse;
    public bool isGhostHouseEntrance;
    public GhostName ghostHouseOwner;
    public GhostName scatterDestinationOwner;

    public (int x, int y) GridPosition => (x, y);

    /// <summary>Passable and outside the ghost house: where the player may go.</summary>
    public bool IsCorridor => passable && !isGhostHouse;

    public Vector2 GetWorldPosition() => grid.GetWorldPosition(x, y);

    /// <summary>The next cell that way; null beyond the edge.</summary>
    public MazeNode? Beside(MoveDirection direction) =>
        grid.GetCellValue(x + direction.Offset.x, y + direction.Offset.y);

    public List<MazeNode> GetNeighbours() => grid.GetNeighbours(this);

    public List<MazeNode> GetPassableNeighbours() => GetNeighbours().FindAll(node => node.passable);

    /// <summary>In cells, squared.</summary>
    public float DistanceTo(MazeNode destination) => grid.GetGridEuclideanDistance(this, destination);

    public bool IsUpOf(MazeNode otherNode) => otherNode.GridPosition == (x, y - 1);

    public bool IsDownOf(MazeNode otherNode) => otherNode.GridPosition == (x, y + 1);

    public bool IsLeftOf(MazeNode otherNode) => otherNode.GridPosition == (x + 1, y);

    public bool IsRightOf(MazeNode otherNode) => otherNode.GridPosition == (x - 1, y);

    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => $"Node x: {x}, y: {y}, passable: {passable}";
}
