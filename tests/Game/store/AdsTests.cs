/*
 * Drives a whole test game through its adverts: the consent question, rewarded ads, house posters,
 * the not-ready overlay and the check on unit names. Most tests start a game, ask Ads for an
 * advert by its unit, let game time pass, and then read the screen, the save or the log.
 * WatchAPoster plays and closes one house advert for the two poster tests, and Within measures
 * text against its card. Ads is read from the singleton at each use, so a test needs a game before
 * touching it.
 */
using TapirFramework.GoogleAdmob;
using ZestyRoamer.Store;
using static ZestyRoamer.Store.AdmobManagerZestyRoamer;

namespace ZestyRoamer.Tests;

public class AdsTests
{
    static AdMobManager Ads => AdMobManager.instance;

    /// <summary>
    /// Each case goes through both answers: "Allow ads" must make units available and, after the
    /// change of mind, show no advert, while "No ads" runs the other way round.
    /// </summary>
    [Theory]
    [InlineData("Allow ads", true, "No ads")]
    [InlineData("No ads", false, "Allow ads")]
    public void Consent_is_asked_once_after_the_terms_and_can_be_changed_on_the_first_scene(
        string answer,
        bool allowed,
        string changeOfMind
    )
    {
        using var game = TestGame.Start(new TestSetup { IsFirstStart = true });
        Assert.False(game.ShowsText("ads"));
        game.Click("Accept");
        game.Wait(0.3f);
        // Escape must not count as an answer. The "For now" sentence reports a choice already
        // made, so it has to be absent here, and the click that follows needs the question to be
        // still open.
        game.Press(Key.Escape);
        Assert.False(game.ShowsText("For now"));
        game.Click(answer);
        game.Wait(0.2f);
        Assert.Equal(allowed, Ads.AdAvailable(FreeJadeUnit));

        game.Restart();
        Assert.False(game.CanClick(answer));
        Assert.Equal(allowed, Ads.AdAvailable(VariantBannerUnit));

        game.Click("Privacy");
        game.Wait(0.3f);
        Assert.True(
            game.ShowsText(allowed ? "For now, you allow ads." : "For now, you have said no to ads.")
        );
        // Leaving the privacy question by Escape keeps the earlier choice, which is why Choice is
        // compared with allowed and not with its opposite.
        game.Press(Key.Escape);
        game.Wait(0.2f);
        Assert.False(game.ShowsText("A word about ads") || Device.Consent.IsFormOpen);
        Assert.Equal(allowed, Device.Consent.Choice);

        game.Click("Privacy");
        game.Wait(0.3f);
        game.Click(changeOfMind);
        game.Wait(0.2f);
        Ads.ShowAds(VariantBannerUnit);
        game.Frames();
        Assert.Equal(!allowed, game.ShowsText("Advertisement"));
    }

    /// <summary>
    /// The two times lie on either side of the advert's end: closing after 4.5 pays 0, closing
    /// after 5.1 pays 4000.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0)]
    [InlineData(5.1f, 4000)]
    public void A_rewarded_ad_pays_only_when_watched_to_its_end_and_is_then_loaded_again(
        float watched,
        int paid
    )
    {
        using var game = TestGame.AtHub(save => save.stellarJade = 0);
        List<string> order = [];
        Ads.OnUserEarnedRewardEvent += () => order.Add("reward");
        Ads.OnAdClosedEvent += () => order.Add($"closed, ready: {Ads.AdAvailable(FreeJadeUnit)}");
        // With time stopped, the advert's countdown can only finish if it runs on unscaled time.
        Time.Scale = 0;

        Ads.ShowAds(FreeJadeUnit);
        game.Wait(watched);
        Assert.Equal(paid > 0, game.CanClick("Collect reward"));
        game.Press(Key.Escape);

        Assert.Equal(paid, game.SavedFile.stellarJade);
        // The closed handler must still see the unit as not ready, since the next ad is loaded
        // only afterwards; the last assertion then finds it ready.
        Assert.Equal(paid > 0 ? ["reward", "closed, ready: False"] : ["closed, ready: False"], order);
        Assert.True(Ads.AdAvailable(FreeJadeUnit));
    }

    [Fact]
    public void Every_poster_comes_round_before_any_is_shown_again_even_across_a_restart()
    {
        using var game = TestGame.AtHub();
        var posters = Content.LoadAll<HouseAdPoster>("house-ads");
        List<string> seen = [];
        // One turn more than there are posters, with a restart after the first. With three posters
        // A, B and C the list must read A, B, C, A, so the place in the round has to outlive the
        // restart.
        for (int i = 0; i <= posters.Count; i++)
        {
            if (i == 1)
                game.Restart();
            seen.Add(WatchAPoster(game, posters).name);
        }
        Assert.Equal([.. posters.Select(poster => poster.name), posters[0].name], seen);
    }

    [Fact]
    public void Every_poster_keeps_its_words_on_its_card()
    {
        using var game = TestGame.AtHub();
        var posters = Content.LoadAll<HouseAdPoster>("house-ads");
        // The loop only supplies the count. Which poster was shown comes from WatchAPoster, and
        // its card is measured after the advert was closed, while the view still holds it.
        foreach (var _ in posters)
        {
            var poster = WatchAPoster(game, posters);
            var card = game.Find<HouseAdView>()
                .screen.SelfAndDescendants()
                .Single(node => node.Name == "Poster card");
            var words = card.GetInChildren<Label>().Where(label => label.Text is { Length: > 0 }).ToList();
            Assert.NotEmpty(words);
            foreach (var label in words)
                Assert.True(
                    Within(card, label.Node, margin: 16),
                    $"\"{label.Text}\" of {poster.name} runs off its card"
                );
        }
    }

    /// <summary>
    /// Recognises the poster by its headline on screen. Single throws when no headline or more than
    /// one matches, so headlines must be distinguishable.
    /// </summary>
    static HouseAdPoster WatchAPoster(TestGame game, List<HouseAdPoster> posters)
    {
        Ads.ShowAds(FreeJadeUnit);
        game.Wait(1);
        var shown = posters.Single(poster => game.ShowsText(poster.headline));
        game.Press(Key.Escape);
        game.Wait(0.2f);
        return shown;
    }

    /// <summary>
    /// Compares corners in canvas space, so that nodes with different parents can be measured
    /// together. With a margin of 16, a card spanning 0 to 300 accepts text from 16 to 284, both
    /// ends included.
    /// </summary>
    static bool Within(Node outer, Node inner, float margin)
    {
        var (min, max) = (outer.ToCanvas(outer.Rect.Min), outer.ToCanvas(outer.Rect.Max));
        var (innerMin, innerMax) = (inner.ToCanvas(inner.Rect.Min), inner.ToCanvas(inner.Rect.Max));
        return innerMin.X >= min.X + margin
            && innerMin.Y >= min.Y + margin
            && innerMax.X <= max.X - margin
            && innerMax.Y <= max.Y - margin;
    }

    [Fact]
    public void An_ad_that_is_not_loaded_flashes_the_overlay_even_with_time_stopped()
    {
        using var game = TestGame.Start(new TestSetup { AllowsAds = false });
        Time.Scale = 0;
        Ads.ShowAds(MinigameUnit);
        // WaitUntil gives back the time it took, so the overlay has to vanish after one second,
        // give or take 0.04, though the time scale is zero.
        Assert.Equal(1, game.WaitUntil(() => !Ads.AdLoadingOverlay!.Active), tolerance: 0.04f);
        Assert.Contains("Rewarded ad is not ready yet.", game.Logged);
    }

    [Theory]
    [InlineData("reward_watch_for_rolls", " is duplicated")]
    [InlineData("bonus", " should contain \"reward\" prefix")]
    public void A_badly_named_unit_is_reported(string name, string fault)
    {
        // The bad unit is added before WaitUntil runs the game on, so the name check finds it in
        // the list. The first name is reported as a duplicate because a unit already bears it.
        using var game = new TestGame(new TestSetup());
        Ads.rewardedAdUnits.Add(new RewardedAdUnit { adUnitName = name, androidAdUnitId = "x" });
        game.WaitUntil(() => game.Logged.Contains("AdMobManager: Ad unit name is not valid"));
        Assert.Contains($"AdMobManager: Ad unit name: {name}{fault}", game.Logged);
    }
}
