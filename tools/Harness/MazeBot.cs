using ZestyRoamer.Minigames;

namespace ZestyRoamer.Harness;

/// <summary>
/// Plays the maze with the arrow keys: makes for the nearest frightened ghost, or else the nearest pellet, that it can
/// reach before any other ghost can.
/// </summary>
public sealed class MazeBot(TestGame game)
{
    // A ghost covers less than a cell while the runner covers one; this is how many cells of lead to keep.
    const int Margin = 2;

    // A frightened ghost further off than this will have recovered, or wandered, before the runner gets there.
    const int ChaseSteps = 8;

    static readonly (MoveDirection Direction, Key Key)[] Arrows =
    [
        (MoveDirection.Up, Key.Up),
        (MoveDirection.Down, Key.Down),
        (MoveDirection.Left, Key.Left),
        (MoveDirection.Right, Key.Right),
    ];

    MazeNode? decidedAt;

    static PacmanGameManager Maze => PacmanGameManager.Instance;

    /// <summary>Plays one frame, choosing its way on entering each cell.</summary>
    public void Step()
    {
        var here = Maze.player.currentNode;
        // A run that holds still waits for a key, wherever the runner stands.
        if (Maze.IsPlaying && (here != decidedAt || Time.Scale == 0))
        {
            decidedAt = here;
            var key = ChooseKey(here);
            Input.QueueKey(key, down: true);
            Input.QueueKey(key, down: false);
        }
        game.Frames();
    }

    /// <summary>Every cell that can be walked to, nearest first, with the key that starts the way there.</summary>
    public static IEnumerable<(MazeNode Cell, int Steps, Key FirstKey)> Flood(
        MazeNode from,
        Func<MazeNode, int, bool> canEnter
    )
    {
        HashSet<MazeNode> seen = [from];
        Queue<(MazeNode Cell, int Steps, Key FirstKey)> frontier = new([(from, 0, Key.Left)]);
        while (frontier.TryDequeue(out var at))
        {
            yield return at;
            foreach (var (direction, key) in Arrows)
                if (
                    (at.Cell.Beside(direction) ?? at.Cell.teleportDesination) is { passable: true } next
                    && canEnter(next, at.Steps + 1)
                    && seen.Add(next)
                )
                    frontier.Enqueue((next, at.Steps + 1, at.Steps == 0 ? key : at.FirstKey));
        }
    }

    static Key ChooseKey(MazeNode here)
    {
        var threat = Maze
            .ghosts.Where(ghost => ghost.ghostState is GhostState.Scatter or GhostState.Chase)
            .SelectMany(ghost => Flood(ghost.currentNode, (_, steps) => steps < 14))
            .ToLookup(reach => reach.Cell, reach => reach.Steps);
        var pellets = Maze.pellets.Select(pellet => Maze.grid.GetCellValue(pellet.Position)).ToHashSet();
        var prey = Maze
            .ghosts.Where(ghost => ghost.ghostState == GhostState.Frightened)
            .Select(ghost => ghost.currentNode)
            .ToHashSet();

        var safe = Flood(here, (cell, steps) => cell.IsCorridor && Lead(cell, steps) > 0).Skip(1).ToList();
        var goal = safe.Find(way => prey.Contains(way.Cell) && way.Steps <= ChaseSteps);
        if (goal.Cell == null)
            goal = safe.Find(way => pellets.Contains(way.Cell) && Lead(way.Cell, way.Steps) > Margin);
        return (goal.Cell == null ? safe.LastOrDefault((here, 0, Key.Left)) : goal).Item3;

        float Lead(MazeNode cell, int steps) => threat[cell].DefaultIfEmpty(999).Min() - steps * 0.75f - 1;
    }
}
