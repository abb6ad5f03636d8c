namespace ZestyRoamer.Minigames;

/// <summary>When the ghosts scatter and when they chase. The last step holds for the rest of the run.</summary>
public sealed class PacmanDifficulty : Asset
{
    public List<GhostStateDuration> ghostStateDurations = [];
}

public sealed record GhostStateDuration(GhostState ghostState, float duration);
