namespace ZestyRoamer.Gacha;

/// <summary>A pity record: how long the wait has been, and what a lost 50/50 has promised.</summary>
public sealed class BannerProgress
{
    public int fiveStarPityCounter;
    public int fourStarPityCounter;
    public bool guaranteedLimitedFiveStar;
    public bool guaranteedLimitedFourStar;

    public void ResetProgress()
    {
        fiveStarPityCounter = fourStarPityCounter = 0;
        guaranteedLimitedFiveStar = guaranteedLimitedFourStar = false;
    }
}
