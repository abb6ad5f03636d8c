/*
 * Pins down the rules behind the profile card: how a stat is summed and shown, how a relic is
 * graded, which recommendation row a character gets and which looked-up numbers are remembered.
 * The first two work on plain data without a game. The row lookup needs the showcase open, because
 * RelicScorer is found in its scene, and the cache needs a game for Prefs.
 */
using ZestyRoamer.Profile;

namespace ZestyRoamer.Tests;

public class ProfileRulesTests
{
    /// <summary>
    /// The sum is rounded, not its parts: 1200.7 + 300.6 = 1501.3 gives 1501, where rounding each
    /// first would give 1500. Percentages are cut to a tenth, so the Fire and All boosts, 0.3888 +
    /// 0.1 = 0.4888, show 48.8% and not 48.9%. A stat found in one list counts alone, and one found
    /// in neither is 0%.
    /// </summary>
    [Theory]
    [InlineData("HP", "1501")]
    [InlineData("CRIT Rate", "37.4%")]
    [InlineData("Energy Regeneration Rate", "19.4%")]
    [InlineData("DMG Boost", "48.8%")]
    [InlineData("Effect RES", "0%")]
    [InlineData("SPD", "7")]
    public void A_stat_is_its_base_and_its_bonuses_rounded_down(string stat, string text)
    {
        const string reply = """
            {"characters":[{
              "attributes":[{"name":"HP","value":1200.7},{"name":"CRIT Rate","value":0.05}],
              "additions":[{"name":"HP","value":300.6},{"name":"CRIT Rate","value":0.324},{"name":"SPD","value":7.9},
                {"name":"Energy Regeneration Rate","value":0.194},
                {"name":"Fire DMG Boost","value":0.3888},{"name":"All DMG Boost","value":0.1}]}]}
            """;
        Assert.Equal(text, PlayerProfileData.Parse(reply)!.Characters[0].GetStatDisplay(stat));
    }

    /// <summary>
    /// The first two rows differ by a single roll and the last two by the piece alone, so a change
    /// to the thresholds or to the treatment of the main stat shows up here.
    /// </summary>
    [Theory]
    [InlineData(3, "ATK", "ATK", "ATKRatio", 7, "S+")]
    [InlineData(3, "ATK", "ATK", "ATKRatio", 6, "S")]
    [InlineData(3, "ATK", "SPD", "SpeedDelta", 3, "A")]
    [InlineData(6, "DEF", "ATK", "ATKRatio", 5, "B")]
    [InlineData(3, "ATK", "ATK", "ATKDelta", 3, "C")]
    [InlineData(2, "DEF", "DEF", "DEFRatio", 5, "D")]
    [InlineData(3, "DEF", "DEF", "DEFRatio", 5, "E")]
    public void A_relic_is_graded_by_its_preferred_rolls(
        int piece,
        string main,
        string sub,
        string type,
        int rolls,
        string grade
    )
    {
        var row = new CharacterStatRecommendation
        {
            preferredStatsDict = new()
            {
                ["ATK"] = 1,
                ["SPD"] = 1.5f,
                ["DEF"] = 0.9f,
            },
        };
        var relic = new RelicInfo
        {
            Type = piece,
            MainAffix = new() { Name = main },
            SubAffix =
            [
                new()
                {
                    Name = sub,
                    Type = type,
                    Count = rolls,
                },
            ],
        };
        Assert.Equal(grade, RelicScorer.ScoreRelic(relic, row));
    }

    [Fact]
    public void Every_character_has_recommended_stats_and_a_main_character_goes_by_element()
    {
        using var game = TestGame.AtHub();
        game.ClickAndSettle("Showcase");
        // The player's nickname is Zed, so a character named Zed is the main character and its row
        // is chosen by element. Other names go by themselves, and a near miss such as marisoll
        // still finds Marisol.
        string? RowOf(string name, string element = "") =>
            game.Find<RelicScorer>()
                .GetCharacterPreferredStats(
                    new()
                    {
                        Name = name,
                        Element = new() { Name = element },
                    },
                    new() { Nickname = "Zed" }
                )
                ?.characterName;

        Assert.All(AssetsManager.Instance.characters, each => Assert.Equal(each.itemID, RowOf(each.itemID)));
        Assert.Equal("Trail Blazer Preservation", RowOf("Zed", "Fire"));
        Assert.Equal("Marisol", RowOf("marisoll"));
        Assert.Null(RowOf("Zed", "Ice"));
    }

    [Fact]
    public void The_first_seven_numbers_are_kept_and_a_broken_store_starts_again()
    {
        using var game = new TestGame(new TestSetup());
        // The unreadable store is written through the constant but read back by its literal key,
        // so renaming the key, which would lose players' saved numbers, fails here.
        Prefs.SetString(MihomoUIDCache.UID_CACHE_KEY, "{]");
        MihomoUIDCache.AddCache("1", "First");
        MihomoUIDCache.AddCache("1", "Renamed");
        Assert.Equal("""[{"uid":"1","userNickname":"First"}]""", Prefs.GetString("MihomoUIDCache"));
        // Seven more numbers follow the first. The eighth finds the store full and is dropped; no
        // older one makes room for it.
        for (int uid = 2; uid <= 8; uid++)
            MihomoUIDCache.AddCache($"{uid}", "Next");
        Assert.Equal("1234567", string.Concat(MihomoUIDCache.GetCache().Select(entry => entry.uid)));
    }
}
