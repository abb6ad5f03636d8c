/*
 * Refreshes the pellet count and the lantern gauge each late frame from the game manager, holding
 * no state itself.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Keeps the figures above the board current.</summary>
sealed class MazeHud : Component
{
    public required Label pelletsLeft;
    public required Node lanternGauge;
    public required Box lanternTimeLeft;

    protected override void OnLateFrame()
    {
        var game = PacmanGameManager.Instance;
        pelletsLeft.SetNumber(game.pellets.Count);
        lanternGauge.Active = game is { currentGhostState: GhostState.Frightened, IsPlaying: true };
        // The bar drains as time passes: 3 seconds gone of 12 leaves it 0.75 full.
        lanternTimeLeft.FillAmount = 1 - game.frightenedStateElapsed / game.frightenedStateDuration;
    }
}
