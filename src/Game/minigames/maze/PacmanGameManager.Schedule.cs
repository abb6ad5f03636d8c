/*
 * Keeps two clocks, one for the current schedule step and one for a frightened spell, of which
 * only one runs at a time. HandleGhostState adds the frame's time to the right one and, when it
 * runs out, passes the step's state to ChangeGhostState. RestartSchedule has to follow the
 * spawning of new ghosts, since only ghosts in the list get the state.
 */
namespace ZestyRoamer.Minigames;

// The ghosts' modes: the schedule's steps, pushed back by each frightened spell.
public sealed partial class PacmanGameManager
{
    public float frightenedStateDuration = 6;
    public float frightenedStateElapsed;
    public float stateDurationElapsed;
    public int currentStateIndex;
    public GhostState currentGhostState;

    /// <summary>Null at the last step.</summary>
    public GhostStateDuration? NextStep =>
        difficulty.ghostStateDurations.ElementAtOrDefault(currentStateIndex + 1);

    /// <summary>
    /// Throws if the difficulty has no steps, so each needs at least one.
    /// </summary>
    GhostStateDuration CurrentStep => difficulty.ghostStateDurations[currentStateIndex];

    /// <summary>Ghosts that are in the house or eaten keep their state.</summary>
    public void ChangeGhostState(GhostState newState)
    {
        bool frightens = newState == GhostState.Frightened;
        if (frightens)
            frightenedStateElapsed = 0;
        foreach (var ghost in ghosts)
        {
            if (ghost.inGhostHouse || ghost.ghostState == GhostState.Eaten)
                continue;
            // A second power pellet restarts the spell's clock, but ghosts already frightened do
            // not enter the state again.
            if (frightens && ghost.ghostState != GhostState.Frightened)
                ghost.OnFrightenedStateEnter();
            ghost.ghostState = newState;
        }
        currentGhostState = newState;
    }

    void RestartSchedule()
    {
        stateDurationElapsed = frightenedStateElapsed = ghostEatenElapsed = 0;
        currentGhostEatenScore = ghostEatenBaseScore;
        currentStateIndex = 0;
        ChangeGhostState(CurrentStep.ghostState);
    }

    void HandleGhostState()
    {
        if (currentGhostState == GhostState.Frightened)
        {
            frightenedStateElapsed += Time.Delta;
            // The step's clock stands still meanwhile: 5 seconds into a 20-second step, a spell of
            // 6 still leaves 15 to run.
            if (frightenedStateElapsed < frightenedStateDuration)
                return;
            frightenedStateElapsed = 0;
        }
        else
        {
            stateDurationElapsed += Time.Delta;
            // Without a next step the index stays put, which keeps CurrentStep within the list.
            if (stateDurationElapsed < CurrentStep.duration || NextStep == null)
                return;
            stateDurationElapsed = 0;
            currentStateIndex++;
        }
        ChangeGhostState(CurrentStep.ghostState);
    }
}
