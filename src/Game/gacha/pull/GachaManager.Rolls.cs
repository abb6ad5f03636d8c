/*
 * Decides what a pull yields and keeps the counts that later pulls depend on. Roll picks the
 * banner's pity record, counts the pull, then tries the five-star curve, the four-star pity and
 * the plain four-star chance in that order. FiveStar, FourStar and ThreeStar draw the item and
 * update the statistics. LoadData and SaveData copy this state from and to the save.
 */
namespace ZestyRoamer.Gacha;

// The dice: pity, the 50/50 and its guarantee.
public sealed partial class GachaManager
{
    public required PullOdds odds;

    /// <summary>Shared by the character banners and the regular one.</summary>
    public readonly BannerProgress bannerCharacterProgress = new();
    public readonly BannerProgress bannerLightconeProgress = new();
    public int totalPulls;
    public int fiveStarsPulled;
    public int fourStarsPulled;
    public int threeStarsPulled;

    /// <summary>Five-star 50/50s won; a guaranteed five-star is no win.</summary>
    public int numberOfWins;

    /// <summary>One pull, which moves the pity record and the statistics but is neither paid nor booked.</summary>
    public Item Roll(BannerData banner)
    {
        var record =
            banner.warpType == WarpType.LightconeWarp ? bannerLightconeProgress : bannerCharacterProgress;
        var curve =
            banner.warpType == WarpType.CharacterWarp
                ? odds.fiveStarCharacterRateCurve
                : odds.fiveStarLightconeRateCurve;
        // Counted before the dice, so the first pull after a five-star evaluates the curve at 1,
        // not 0.
        record.fiveStarPityCounter++;
        record.fourStarPityCounter++;
        totalPulls++;

        if (Utils.RollChance(curve.Evaluate(record.fiveStarPityCounter)))
            return FiveStar(banner, record);
        // At the limit the pull yields at least four stars. If fourStarPity were 10, nine pulls
        // without one would make the tenth certain.
        if (record.fourStarPityCounter >= odds.fourStarPity)
            return Utils.RollChance(odds.pityUpgradeRate)
                ? FiveStar(banner, record)
                : FourStar(banner, record);
        return Utils.RollChance(odds.fourStarRate) ? FourStar(banner, record) : ThreeStar(banner);
    }

    Item FiveStar(BannerData banner, BannerProgress record)
    {
        // A five-star ends the four-star wait too, whereas FourStar leaves the five-star count
        // running.
        record.fiveStarPityCounter = record.fourStarPityCounter = 0;
        fiveStarsPulled++;
        if (!banner.limitedBanner)
            return banner.fiveStarPool!.GetRandomFromPool()!;

        // Kept now, because GetsFeatured overwrites the flag and a win counts only without a
        // guarantee.
        bool wasGuaranteed = record.guaranteedLimitedFiveStar;
        if (!GetsFeatured(ref record.guaranteedLimitedFiveStar))
            return banner.fiveStarPool!.GetRandomFromPool(banner.rateUpFiveStar!)!;
        if (!wasGuaranteed)
            numberOfWins++;
        return banner.rateUpFiveStar!;
    }

    Item FourStar(BannerData banner, BannerProgress record)
    {
        record.fourStarPityCounter = 0;
        fourStarsPulled++;
        if (!banner.limitedBanner)
            return banner.fourStarPool!.GetRandomFromPool()!;
        return GetsFeatured(ref record.guaranteedLimitedFourStar)
            ? Utils.GetRandomElement(banner.rateUpFourStar)!
            : banner.fourStarPool!.GetRandomFromPool(banner.rateUpFourStar)!;
    }

    Item ThreeStar(BannerData banner)
    {
        threeStarsPulled++;
        return banner.threeStarPool!.GetRandomFromPool()!;
    }

    // A guarantee is used up; a lost toss earns one.
    bool GetsFeatured(ref bool guaranteed)
    {
        // A set guarantee skips the toss. Starting from false, a lost toss returns false and sets
        // the flag; the next call returns true and clears it.
        bool featured = guaranteed || Utils.RollChance(odds.featuredRate);
        guaranteed = !featured;
        return featured;
    }
}
