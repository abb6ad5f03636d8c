/*
 * Checks how ghosts choose their way and their targets on a small open field. Held starts a run
 * that waits for its first input, so ghosts stay where Place puts them unless a test steps them.
 * Each test sets up one ghost's cell, heading and state, and reads the decision it makes.
 */
using ZestyRoamer.Minigames;
using static ZestyRoamer.Minigames.MoveDirection;
using static ZestyRoamer.Tests.MazeRun;

namespace ZestyRoamer.Tests;

public class GhostTests
{
    // An open field of 16 by 16, with the house along the bottom and a teleport from side to side at y = 2.
    static readonly string[] Field =
    [
        "b..............p",
        .. Enumerable.Repeat("................", 12),
        "1.......@......1",
        "#######+########",
        "c####BP-IC#####i",
    ];

    /// <summary>
    /// The ghost stands on (5, 5). For the target (3, 7), the cells above and to the left are
    /// equally far, at a squared distance of 5, so the order decides. For (1, 5) the cell to the
    /// left is closest but lies behind, and up wins the tie with down.
    /// </summary>
    [Theory]
    [InlineData(Right, 9, 5, Right)]
    [InlineData(Left, 3, 7, Up)] // up before left
    [InlineData(Left, 3, 3, Left)] // left before down
    [InlineData(Right, 7, 3, Down)] // down before right
    [InlineData(Right, 1, 5, Up)] // never back
    public void A_ghost_takes_the_closest_way_with_fixed_tie_breaks(
        MoveDirection heading,
        int x,
        int y,
        MoveDirection expected
    )
    {
        using var game = Held(Field);
        var ghost = Place(Maze.Blinky, Cell(5, 5), heading, GhostState.Scatter);
        ghost.targetNode = Cell(x, y);
        Assert.Equal(expected, ghost.CalculateNextMoveDirection());
    }

    /// <summary>
    /// Pinky aims four cells ahead, and four to the left as well when the player faces up or down.
    /// Inky takes the cell four ahead and doubles its offset from Blinky: (10, 10) from (7, 12)
    /// gives (13, 8). Targets outside the field are clamped, so (21, -4) becomes (15, 0). Clyde
    /// follows at a squared distance of 50 but turns to (0, 0) at 41.
    /// </summary>
    [Theory]
    [InlineData(GhostName.Blinky, 10, 10, Up, 10, 10)]
    [InlineData(GhostName.Pinky, 10, 10, Up, 6, 14)]
    [InlineData(GhostName.Pinky, 10, 10, Down, 6, 6)]
    [InlineData(GhostName.Pinky, 2, 7, Left, 0, 7)]
    [InlineData(GhostName.Inky, 6, 10, Right, 13, 8)]
    [InlineData(GhostName.Inky, 10, 4, Right, 15, 0)]
    [InlineData(GhostName.Clyde, 12, 7, Left, 12, 7)]
    [InlineData(GhostName.Clyde, 11, 7, Left, 0, 0)]
    public void Chase_targets_from_7_12(
        GhostName name,
        int x,
        int y,
        MoveDirection facing,
        int targetX,
        int targetY
    )
    {
        using var game = Held(Field);
        (Maze.player.currentNode, Maze.player.currentMoveDirection) = (Cell(x, y), facing);
        // Blinky has to stand here too, because Inky's target depends on his cell.
        foreach (var each in Maze.ghosts)
            each.currentNode = Cell(7, 12);
        var ghost = Maze.ghosts.Single(each => each.ghostName == name);
        ghost.FindChaseTarget();
        Assert.Equal((targetX, targetY), ghost.targetNode.GridPosition);
    }

    [Fact]
    public void A_frightened_ghost_turns_back_at_once_and_then_aside_at_every_crossing()
    {
        using var game = Held(Field);
        var ghost = Place(Maze.Blinky, Cell(5, 5), Right, GhostState.Chase);
        Maze.ChangeGhostState(GhostState.Frightened);
        Assert.Equal(Cell(4, 5), ghost.nextNode);
        Assert.Equal(GhostState.Scatter, Maze.Pinky.ghostState);

        var turns = Enumerable
            .Range(0, 40)
            .Select(_ =>
                Place(ghost, Cell(5, 5), Right, GhostState.Frightened).CalculateNextFrightenedDirection()
            );
        // Neither ahead nor back may turn up, and with forty draws both sides practically must.
        Assert.Equal([Up, Down], turns.Distinct().Order());
    }

    [Fact]
    public void A_ghost_frightened_as_it_leaves_a_teleport_goes_on()
    {
        using var game = Held(Field);
        var ghost = Place(Maze.Blinky, Cell(15, 2), Right, GhostState.Scatter);
        ghost.scatterTargetNode = Cell(9, 2);
        ghost.Step(0.01f);
        Assert.Equal(Cell(0, 2), ghost.currentNode);

        Maze.ChangeGhostState(GhostState.Frightened);
        // Equal nodes would leave the ghost with nowhere to go.
        Assert.NotEqual(ghost.currentNode, ghost.nextNode);
    }
}
