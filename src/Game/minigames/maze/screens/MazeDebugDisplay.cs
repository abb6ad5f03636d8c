/*
 * Copies the ghost schedule and the player's current and requested directions from the game
 * manager into labels on each late frame. It only reads, so it does not affect the run.
 */
using System.Globalization;

namespace ZestyRoamer.Minigames;

/// <summary>For level makers: the schedule and the steering as they run.</summary>
sealed class MazeDebugDisplay : Component
{
    public required Label currenStateText;
    public required Label stateElapsedText;
    public required Label nextStateText;
    public required Label pacmanCurrentMoveDirection;
    public required Label pacmanNewMoveDirection;

    protected override void OnLateFrame()
    {
        var game = PacmanGameManager.Instance;
        currenStateText.Text = $"{game.currentGhostState}";
        // The invariant culture keeps a point as the decimal mark in every locale.
        stateElapsedText.Text = game.stateDurationElapsed.ToString(CultureInfo.InvariantCulture);
        // With no next step the label is left empty.
        nextStateText.Text = $"{game.NextStep?.ghostState}";
        pacmanCurrentMoveDirection.Text = $"{game.player.currentMoveDirection}";
        pacmanNewMoveDirection.Text = $"{game.player.newMoveDirection}";
    }
}
