/*
 * Names the four steps between neighbouring cells, with the reverse of each and the offset that
 * MazeNode.Beside adds to find the next cell.
 */
namespace ZestyRoamer.Minigames;

public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}

public static class MoveDirections
{
    extension(MoveDirection direction)
    {
        // Down takes the last arm; applied twice, this gives the first direction back.
        public MoveDirection Opposite =>
            direction switch
            {
                MoveDirection.Up => MoveDirection.Down,
                MoveDirection.Left => MoveDirection.Right,
                MoveDirection.Right => MoveDirection.Left,
                _ => MoveDirection.Up,
            };

        /// <summary>One cell that way, y up.</summary>
        public (int x, int y) Offset =>
            direction switch
            {
                MoveDirection.Up => (0, 1),
                MoveDirection.Down => (0, -1),
                MoveDirection.Left => (-1, 0),
                _ => (1, 0),
            };
    }
}
