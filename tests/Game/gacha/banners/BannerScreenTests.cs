/*
 * Drives the banner screen as a player would, by clicking named controls in a started game, then
 * reads the result from the manager, the panel, the stored preferences and the logged events. The
 * helpers look up the live singleton on each use, so they still point at the right objects after a
 * restart or a scene change. The cases cover the two banner lists, the advertisement counter
 * behind the variant arrows, what is remembered over a quit, and damaged save files.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class BannerScreenTests
{
    const string Vesper = "1.3_daybreak";
    const string Acheron = "1.2_storm";

    static GachaManager Gacha => GachaManager.Instance!;
    static BannerHandler Panel => Gacha.bannerUI;
    /// <summary>
    /// Reads the badges from the cells in the scene, so it reflects what is drawn rather than what
    /// is saved. Sorting makes the result independent of the order of the cells.
    /// </summary>
    static List<string> Badged =>
        [
            .. Scenes
                .FindAll<BannerButton>()
                .Where(cell => cell.NotiGO.IsShown)
                .Select(cell => cell.bannerData.name)
                .Order(),
        ];

    [Fact]
    public void The_swap_button_changes_the_list_and_the_regular_banner_is_on_both()
    {
        using var game = TestGame.AtHub();
        Assert.Same(Gacha.characterBanners[0], Gacha.currentSelectedBanner);
        Assert.True(game.CanClick("regular"));
        game.Click("Swap banners");
        // After the swap the character banner can no longer be clicked while the regular one still
        // can, which shows that the regular banner belongs to both lists.
        Assert.Equal((false, true), (game.CanClick(Vesper), game.CanClick("regular")));
        Assert.Empty(Badged);

        var cones = Gacha.lightconeBanners[0];
        game.Click(cones.name);
        Assert.Superset(
            new HashSet<string> { "Lightcone Warp", cones.bannerName, cones.rateUpFiveStar!.itemName },
            game.Texts.ToHashSet()
        );
        Assert.Equal(cones.rateUpFiveStar.itemID, game.Events[^1].Parameters[Analytics.ContentId]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_fifth_step_shows_an_ad_if_allowed_and_presses_at_an_end_do_not_count(bool allowed)
    {
        using var game = TestGame.Start(new TestSetup { AllowsAds = allowed });
        game.Click(Vesper);
        // Of the six presses two hit an end: from variant 1 of 3, Previous does nothing, then 2,
        // 3, a blocked Next, 2, 1. That leaves the counter at 4.
        foreach (string way in new[] { "Previous", "Next", "Next", "Next", "Previous", "Previous" })
            game.Click(way + " variant");
        Assert.Equal(4, Prefs.GetInt(Panel.AdMobIDForVariantBanner));
        Assert.False(game.ShowsText("Advertisement"));

        game.Click("Next variant");
        game.Wait(0.3f);
        // The fifth counted step sets the counter back to 0 even when ads are not allowed; the
        // setting decides just whether the advertisement appears.
        Assert.Equal(
            (0, allowed),
            (Prefs.GetInt(Panel.AdMobIDForVariantBanner), game.ShowsText("Advertisement"))
        );
        Assert.Equal(("2 / 3", Vesper), (Panel.VariantIndexTMP.Text, Gacha.currentSelectedBanner!.name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chosen_variant_and_the_seen_badges_outlast_a_quit(bool fromAnotherScene)
    {
        using var game = TestGame.AtHub();
        Assert.Contains(Acheron, Badged);
        game.Click(Acheron);
        Assert.Equal((false, true), (game.CanClick("Previous variant"), game.CanClick("Next variant")));
        game.ClickThrough("Next variant", "Next variant");
        if (fromAnotherScene)
        {
            Scenes.Register("Elsewhere", () => new Node());
            SceneLoader.Instance.LoadScene("Elsewhere");
            // Waiting for the instance to go ensures that the banner scene is really gone before
            // the quit, so saving cannot depend on it being open.
            game.WaitUntil(() => GachaManager.Instance == null);
        }

        game.Restart();
        Assert.Empty(Badged);
        game.Click(Acheron);
        // Two steps from the first variant reach index 2, shown to the player as 3 / 3.
        var variant = Gacha.ListVariantBanners[2];
        Assert.Equal("3 / 3", Panel.VariantIndexTMP.Text);
        Assert.Same(variant.bannerCharacterIcon, Panel.fiveStarCharacter.Sprite);
        Assert.Equal(variant.bannerName, Panel.bannerName.Text);
        Assert.Equal((true, false), (game.CanClick("Previous variant"), game.CanClick("Next variant")));
    }

    /// <summary>
    /// The three cases are text that does not parse, valid JSON with nulls where data belongs, and
    /// well-formed entries whose variant or count is unusable.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "[1, 2")]
    [InlineData("""{"selectionDataList":null}""", """{"data":[null]}""")]
    [InlineData(
        """{"selectionDataList":[{"key":"1.2_storm","value":"removed-variant"}]}""",
        """{"data":[{"key":"1.2_storm","value":"many"}]}"""
    )]
    public void Broken_or_stale_side_files_leave_the_banner_as_on_a_first_visit(
        string selection,
        string counts
    )
    {
        using var game = TestGame.Start(
            new TestSetup
            {
                Files = folder =>
                {
                    File.WriteAllText(Path.Combine(folder, "BannerSelectionData.json"), selection);
                    File.WriteAllText(Path.Combine(folder, "variantdata.json"), counts);
                },
            }
        );
        game.Click(Acheron);
        // Opening the banner shows one of its three variants and leaves the badge on; the quit
        // test above steps through all three before it expects the badge gone.
        Assert.Contains(Acheron, Badged);
        Assert.Equal("1 / 3", Panel.VariantIndexTMP.Text);
        Assert.Same(Gacha.currentSelectedBanner!.rateUpFiveStar!.splashArt, Panel.fiveStarCharacter.Sprite);
    }
}
