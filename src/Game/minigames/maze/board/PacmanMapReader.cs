/*
 * Converts between markers and cells, in both directions. ReadMap sizes the board, fills its cells
 * from the markers and then links the teleports; LevelText.Bake ends with it.
 * SpawnWorldNodesFromMap makes a marker for each cell and links them in turn. Both link in a
 * second pass, since the far end of a teleport may not exist during the first.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Bakes cell markers into a level, and lays a level out as markers again.</summary>
public sealed class PacmanMapReader
{
    /// <summary>Its children are the markers, one for every cell.</summary>
    public required Node worldNodesHolder;
    public required PacmanMap map;
    /// <summary>
    /// Has to give a new marker on each call, as MarkerOf writes one cell's values into it.
    /// </summary>
    public Func<NodeInfo> markerTemplate = () => new NodeInfo();

    public void ReadMap()
    {
        var markers = worldNodesHolder.GetInChildren<NodeInfo>().ToList();
        // A last marker at 19.5 is cut to 19, which makes the board 20 wide. Max throws if there
        // are no markers.
        map.width = 1 + markers.Max(marker => (int)marker.Node.X);
        map.height = 1 + markers.Max(marker => (int)marker.Node.Y);
        map.grid = PacmanMap.EmptyGrid(map.width, map.height);
        map.flattenedNodeArray = new MazeNode[map.width * map.height];

        foreach (var marker in markers)
        {
            var node = map.grid.GetCellValue((int)(marker.Node.X - 0.5f), (int)(marker.Node.Y - 0.5f))!;
            node.passable = marker.passable;
            node.isGhostHouse = marker.isGhostHouse;
            node.hasPowerUpPellet = marker.hasPowerUpPellet;
            node.isGhostHouseEntrance = marker.isGhostHouseEntrance;
            node.ghostHouseOwner = marker.ghostHouseOwner;
            node.scatterDestinationOwner = marker.scatterDestinationOwner;
            // On a board 20 wide, cell (3, 2) goes to index 43. The marker remembers its cell for
            // the teleport pass below.
            map.flattenedNodeArray[node.x + map.width * node.y] = marker.node = node;
        }
        foreach (var marker in markers)
        {
            if (marker is not { node: { } node, teleportDesination.node: { } destination })
                continue;
            node.isTeleportNode = true;
            node.teleportDesination = destination;
            node.teleportDestinationCoordinate = destination.GridPosition;
        }
    }

    /// <summary>Makes a new holder of markers, placed so that they lie on the board's cells.</summary>
    public Node SpawnWorldNodesFromMap()
    {
        var markers = map.flattenedNodeArray.ToDictionary(node => node, MarkerOf);
        foreach (var (node, marker) in markers)
        {
            marker.teleportDesination = node.teleportDesination is { } destination
                ? markers[destination]
                : null;
            // The colour depends on the teleport link, so it is chosen after that is set.
            marker.RefreshColor();
        }
        // The shift cancels the markers' own half cell: the one at (3.5, 2.5) lies on (3, 2). The
        // new holder replaces the old, so a later ReadMap reads these markers.
        return worldNodesHolder = new Node("Nodes").At(-0.5f, -0.5f).With(markers.Values);
    }

    NodeInfo MarkerOf(MazeNode node)
    {
        var marker = markerTemplate().At(node.x + 0.5f, node.y + 0.5f);
        marker.node = node;
        marker.passable = node.passable;
        marker.isGhostHouse = node.isGhostHouse;
        marker.hasPowerUpPellet = node.hasPowerUpPellet;
        marker.isGhostHouseEntrance = node.isGhostHouseEntrance;
        marker.ghostHouseOwner = node.ghostHouseOwner;
        marker.scatterDestinationOwner = node.scatterDestinationOwner;
        return marker;
    }
}
