namespace ZestyRoamer.Gacha;

/// <summary>The chances of a pull. A curve maps the five-star pity count to a chance, so it alone sets the hard pity.</summary>
public sealed class PullOdds : Asset
{
    public required Curve fiveStarCharacterRateCurve;
    public required Curve fiveStarLightconeRateCurve;
    public float fourStarRate;

    /// <summary>The pull, counted from the last four- or five-star, that is never a three-star.</summary>
    public int fourStarPity;

    /// <summary>The chance that the four-star pity pays out a five-star.</summary>
    public float pityUpgradeRate;

    /// <summary>The chance of the featured item on a limited banner, while nothing is guaranteed.</summary>
    public float featuredRate;
}
