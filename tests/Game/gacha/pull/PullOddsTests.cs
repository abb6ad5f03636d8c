/*
 * Measures the odds of Roll over long runs and compares them with rates worked out separately from
 * the rules. ExpectedRates gives the expected share of five- and four-stars, and LongestWait finds
 * the longest streak, which shows whether pity was kept. Most tests call Roll directly and so skip
 * payment and reveal; the last one pulls through the button to check what reaches the saved file.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class PullOddsTests
{
    const int Pulls = 400_000;

    static GachaManager Gacha => GachaManager.Instance!;

    /// <summary>
    /// The chance rises with each pull past the soft pity. For a character warp pull 74 has 0.006 +
    /// 0.06 = 0.066, pull 89 has 0.966, and pull 90 would exceed 1, which makes it certain.
    /// </summary>
    [Theory]
    [InlineData(WarpType.CharacterWarp, 0.006, 73, 0.06, 90)]
    [InlineData(WarpType.LightconeWarp, 0.008, 65, 0.07, 80)]
    [InlineData(WarpType.RegularWarp, 0.008, 65, 0.07, 80)]
    public void A_long_run_has_the_rates_that_the_rules_give_and_never_breaks_the_pity(
        WarpType kind,
        double baseRate,
        int softPity,
        double rise,
        int hardPity
    )
    {
        using var game = TestGame.AtHub();
        var banner = Gacha.allBanners.First(each => each.warpType == kind);
        int[] rarities = [.. Enumerable.Range(0, Pulls).Select(_ => Gacha.Roll(banner).rarity)];

        var (fives, fours) = ExpectedRates(pull =>
            Math.Min(1, baseRate + rise * Math.Max(0, pull - softPity))
        );
        Assert.Equal(fives, (double)rarities.Count(5) / Pulls, tolerance: 0.0008);
        Assert.Equal(fours, (double)rarities.Count(4) / Pulls, tolerance: 0.0015);
        // The lower bound shows that the run was long enough to get into the rising odds at all;
        // the upper one is the pity itself.
        Assert.InRange(LongestWait(rarities, 5), softPity, hardPity);
        // A five-star ends the wait for a four-star too, so the longest wait is exactly ten and
        // not just at most ten.
        Assert.Equal(10, LongestWait(rarities, 4));
        Assert.Equal(
            (Pulls, rarities.Count(5), rarities.Count(4), rarities.Count(3)),
            (Gacha.totalPulls, Gacha.fiveStarsPulled, Gacha.fourStarsPulled, Gacha.threeStarsPulled)
        );
    }

    [Theory]
    [InlineData(WarpType.CharacterWarp, 5)]
    [InlineData(WarpType.CharacterWarp, 4)]
    [InlineData(WarpType.LightconeWarp, 5)]
    [InlineData(WarpType.LightconeWarp, 4)]
    public void Half_the_tosses_are_won_and_a_lost_one_is_made_good_on_any_banner_of_its_kind(
        WarpType kind,
        int rarity
    )
    {
        using var game = TestGame.AtHub();
        var banners = Array.FindAll(Gacha.allBanners, each => each.warpType == kind);
        var (owed, wins, losses) = (false, 0, 0);
        for (int pull = 0; pull < Pulls; pull++)
        {
            // Taking the banners of a kind in turn means that a toss lost on one is often made
            // good on another.
            var banner = banners[pull % banners.Length];
            var item = Gacha.Roll(banner);
            if (item.rarity != rarity)
                continue;
            bool featured = item == banner.rateUpFiveStar || banner.rateUpFourStar.Contains(item);
            Assert.True(featured || !owed);
            // A featured item that was owed is neither a win nor a loss. A loss, the item owed for
            // it and then a lucky one count as one win and one loss.
            wins += featured && !owed ? 1 : 0;
            losses += featured ? 0 : 1;
            owed = !featured;
        }
        Assert.Equal(0.5, (double)wins / (wins + losses), tolerance: 0.03);
        // The game keeps its tally of wins for five-stars alone.
        if (rarity == 5)
            Assert.Equal(wins, Gacha.numberOfWins);
    }

    /// <summary>
    /// Both records start at 89 with a guarantee, and the rows tell what is left. The regular
    /// banner clears the character counter but spends neither guarantee. A guaranteed item is not a
    /// toss won, so the wins stay at 0.
    /// </summary>
    [Theory]
    [InlineData(WarpType.CharacterWarp, 0, 89, false, true)]
    [InlineData(WarpType.LightconeWarp, 89, 0, true, false)]
    [InlineData(WarpType.RegularWarp, 0, 89, true, true)]
    public void A_five_star_resets_its_own_record_and_only_a_limited_banner_uses_the_guarantee(
        WarpType kind,
        int characterPity,
        int lightconePity,
        bool characterOwed,
        bool lightconeOwed
    )
    {
        using var game = TestGame.AtHub(save =>
        {
            save.fiveStarPityCounter = save.fiveStarLightconePityCounter = 89;
            save.guaranteedLimitedFiveStar = save.guaranteedLightconeLimitedFiveStar = true;
        });
        Gacha.SetCurrentBanner(Gacha.allBanners.First(each => each.warpType == kind));
        game.Click("Warp ×1");

        var saved = game.SavedFile;
        Assert.Equal(
            (characterPity, lightconePity),
            (saved.fiveStarPityCounter, saved.fiveStarLightconePityCounter)
        );
        Assert.Equal(
            (characterOwed, lightconeOwed, 0),
            (saved.guaranteedLimitedFiveStar, saved.guaranteedLightconeLimitedFiveStar, saved.numberOfWins)
        );
    }

    static int LongestWait(int[] rarities, int atLeast)
    {
        var (wait, longest) = (0, 0);
        foreach (int rarity in rarities)
        {
            // The pull that ends the wait is counted in it: 3, 3, 4 is a wait of 3. An unfinished
            // wait at the end of the run counts as well.
            longest = Math.Max(longest, ++wait);
            if (rarity >= atLeast)
                wait = 0;
        }
        return longest;
    }

    // Follows the chance of every pity state from one five-star to the next, and divides by the length of that wait.
    static (double Fives, double Fours) ExpectedRates(Func<int, double> fiveStarChance)
    {
        // The index is the number of pulls since the last four-star, and the value is the chance
        // of being there with no five-star yet.
        double[] sinceFourStar = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var (pulls, fours) = (0.0, 0.0);
        // The loop ends once the five-star chance reaches 1 and empties all states, so the
        // function passed in has to get there.
        for (int pull = 1; sinceFourStar.Sum() > 0; pull++)
        {
            // Adding up the chance that each pull still takes place gives the average length of
            // the wait.
            pulls += sinceFourStar.Sum();
            double[] missed = [.. sinceFourStar.Select(chance => chance * (1 - fiveStarChance(pull)))];
            // Nine states have a four-star chance of 0.051 and the last has 0.94. The other 0.06
            // of the last state drops out of the sum, which counts it as a five-star.
            double four = missed[..9].Sum() * 0.051 + missed[9] * 0.94;
            fours += four;
            // A four-star goes back to state 0, and the rest of the first nine states move up by
            // one.
            sinceFourStar = [four, .. missed[..9].Select(chance => chance * 0.949)];
        }
        return (1 / pulls, fours / pulls);
    }
}
