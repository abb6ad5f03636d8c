namespace ZestyRoamer.Profile;

/// <summary>The colour of every grade that <see cref="RelicScorer"/> gives.</summary>
public sealed class RelicGrades : Asset
{
    public required List<RelicRankColor> rankColors;
}

public sealed record RelicRankColor(string rank, Color color);
