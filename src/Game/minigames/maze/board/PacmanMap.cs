/*
 * Holds a level's text and the cells baked from it. Loading ends in OnDeserialized, where
 * LevelText.Bake fills the fields that JSON ignores. A run then calls GetGrid for a board over
 * those cells, and looks up where its ghosts start and scatter to.
 */
using System.Text.Json.Serialization;

namespace ZestyRoamer.Minigames;

/// <summary>A level. It is written as rows of text, which <see cref="LevelText"/> explains, and baked into cells as it loads.</summary>
public sealed class PacmanMap : Asset, IJsonOnDeserialized
{
    public string title = "";
    public Color wallColor;
    public required string[] rows;

    [JsonIgnore]
    public Sprite? previewSprite;

    /// <summary>Row by row, from the bottom.</summary>
    [JsonIgnore]
    public MazeNode[] flattenedNodeArray = [];

    [JsonIgnore]
    public int width;

    [JsonIgnore]
    public int height;

    [JsonIgnore]
    public (int x, int y) playerStartCoordinate;

    [JsonIgnore]
    public CustomGrid<MazeNode> grid = null!;

    public string HighscoreKey => name + "_Highscore";

    /// <summary>A board on which the world position (x, y) is the centre of the cell (x, y).</summary>
    public static CustomGrid<MazeNode> EmptyGrid(int width, int height) =>
        new(width, height, Vector2.Zero, cellSize: 1, cellGap: 0, (grid, x, y) => new MazeNode(x, y, grid));

    /// <summary>
    /// Puts the same cells into a new grid and points each one at it, so changes to a cell outlast
    /// the grid. Teleports are linked last, because the lookup needs the cells in place.
    /// </summary>
    public void CreateGrid()
    {
        grid = EmptyGrid(width, height);
        var cells = new MazeNode[width, height];
        foreach (var node in flattenedNodeArray)
            (cells[node.x, node.y], node.grid) = (node, grid);
        grid.SetGrid(cells);
        foreach (var node in flattenedNodeArray.Where(node => node.isTeleportNode))
            node.teleportDesination = grid.GetCellValue(
                node.teleportDestinationCoordinate.x,
                node.teleportDestinationCoordinate.y
            );
    }

    /// <summary>
    /// Builds a new grid on each call, and the cells then belong to the latest one.
    /// </summary>
    public CustomGrid<MazeNode> GetGrid()
    {
        CreateGrid();
        return grid;
    }

    public MazeNode? GetGhostStartingNode(GhostName ghostName) =>
        FindOwned(ghostName, node => node.ghostHouseOwner, "starting position");

    public MazeNode? GetGhostScatterDestination(GhostName ghostName) =>
        FindOwned(ghostName, node => node.scatterDestinationOwner, "scatter destination");

    /// <summary>
    /// False on a wall, in the house, on a teleport or off the board. Without an '@' the start
    /// stays (0, 0), so the bottom left cell is judged.
    /// </summary>
    public bool CheckPlayerCoordinate() =>
        flattenedNodeArray.Any(node =>
            node.GridPosition == playerStartCoordinate
            && node is { IsCorridor: true, teleportDesination: null }
        );

    void IJsonOnDeserialized.OnDeserialized() => LevelText.Bake(this);

    /// <summary>
    /// The first match counts, from the bottom row up and from the left; null if no cell has that
    /// owner.
    /// </summary>
    MazeNode? FindOwned(GhostName ghostName, Func<MazeNode, GhostName> ownerOf, string what)
    {
        if (ghostName != GhostName.None)
            return Array.Find(flattenedNodeArray, node => ownerOf(node) == ghostName);
        Log.Error($"Invalid ghost name to get {what}");
        return null;
    }
}
