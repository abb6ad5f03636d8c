/*
 * Names the ghosts' states and the ghosts themselves, None meaning no ghost.
 */
namespace ZestyRoamer.Minigames;

public enum GhostState
{
    Scatter,
    Chase,
    Frightened,
    Eaten,
}

public enum GhostName
{
    None,
    Blinky,
    Pinky,
    Inky,
    Clyde,
}
