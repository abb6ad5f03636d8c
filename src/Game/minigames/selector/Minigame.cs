/*
 * Lists the minigames; their names also form the poster asset paths.
 */
namespace ZestyRoamer.Minigames;

public enum Minigame
{
    SlotMachine,
    Suika,
    Pacman,
}
