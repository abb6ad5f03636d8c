/*
 * Runs the reveal of pulled items, from the film through the cards to the summary, and checks its
 * timing, lights and sounds and the ways out of it. Most tests hand chosen items straight to
 * PlayGachaAnimation, so luck and payment play no part. Buttons are judged by whether they can be
 * clicked at that moment, which is also how the tests learn that a stage has ended.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class RevealTests
{
    static GachaAnimationHandler Reveal => GachaAnimationHandler.Instance!;
    static Item ThreeStar => Content.Get<Item>("items/Banana");
    static Item FourStar => Content.Get<Item>("characters/arlan");
    static Item FiveStar => Content.Get<Item>("items/GoldenTrash");

    [Theory]
    [InlineData("items/Banana", 6.5f)]
    [InlineData("characters/arlan", 6.5f)]
    [InlineData("characters/vesper", 9.75f)]
    public void The_best_item_chooses_the_film_and_its_light(string best, float seconds)
    {
        using var game = TestGame.AtHub();
        var item = Content.Get<Item>(best);
        // The best item comes last, so a film chosen by the first item would be the wrong one.
        Reveal.PlayGachaAnimation([.. Enumerable.Repeat(ThreeStar, 9), item]);

        // WaitUntil returns the seconds it took, which here is the length of the film.
        Assert.Equal(seconds, game.WaitUntil(() => game.CanClick("Continue")), tolerance: 0.2f);
        Assert.All(
            Reveal.cinematic.glowingLight,
            light => Assert.Equal(Theme.OfRarity(item.rarity), light.Color)
        );
        Assert.Equal(item.rarity == 5, game.Heard.Contains("goldenFanfare"));
    }

    [Fact]
    public void A_faded_skip_button_still_skips_to_a_spread_that_turns_its_five_star()
    {
        using var game = TestGame.AtHub();
        Reveal.PlayGachaAnimation([FiveStar, .. Enumerable.Repeat(ThreeStar, 9)]);
        // By now the button has faded from view, but a click must still reach it.
        game.Wait(3.3f);
        game.Click("Skip");
        Assert.True(Reveal.IsShowingRewardsSummary);
        Assert.False(game.CanClick("Skip"));

        var cards = Reveal.rewardUI.rewardCards;
        Assert.Single(cards, card => card.fiveStarSpecialCover.IsShown);
        // The five-star's cover goes away by itself, without a press, about two seconds after the
        // skip.
        Assert.Equal(2.05f, game.WaitUntil(() => !cards[0].fiveStarSpecialCover.IsShown), tolerance: 0.1f);
        // Cards move while the spread is laid out, and each has to end exactly at its home
        // position.
        Assert.All(cards, card => Assert.Equal(card.home, card.Node.Position));

        game.Click("Photo");
        game.Wait(1);
        Assert.True(game.CanClick("Share"));
    }

    /// <summary>
    /// A single pull ends at its one reward and ten end at the summary. The last row skips from a
    /// card that is already open instead of from the film.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(1, 5f, false)]
    [InlineData(10, 1f, false)]
    [InlineData(10, 5f, false)]
    [InlineData(10, 0, true)]
    public void Skip_and_Esc_lead_to_the_same_place_whenever_they_are_pressed(
        int pulled,
        float after,
        bool onACard
    )
    {
        // Both ways of skipping get a fresh game, so the second does not start from what the first
        // left behind.
        foreach (bool byEscape in new[] { false, true })
        {
            using var game = TestGame.AtHub();
            // For a single pull the repeat is empty, and the four-star stands alone.
            Reveal.PlayGachaAnimation([.. Enumerable.Repeat(ThreeStar, pulled - 1), FourStar]);
            game.Wait(after);
            if (onACard)
            {
                game.WaitUntil(() => game.CanClick("Continue"));
                game.ClickThrough(0.7f, "Continue", "Continue");
                game.Wait(0.6f);
                game.Click("Continue");
                Assert.True(game.CanClick("Skip"));
            }
            if (byEscape)
                game.Press(Key.Escape);
            else
                game.Click("Skip");

            Assert.True(
                pulled == 1 ? Reveal.FinishedShowingSingleReward : Reveal.IsShowingRewardsSummary,
                $"A {(byEscape ? "press of Esc" : "click on Skip")} led nowhere."
            );
        }
    }

    [Fact]
    public void No_order_of_presses_leaves_the_player_without_a_way_back_to_the_banner()
    {
        using var game = TestGame.AtHub(save => save.starRailSpecialPass = 9999);
        // The fixed seed makes a run that got stuck repeatable.
        var whim = new Random(7);
        // Sixteen rounds go four times through the combinations of short or long cooldown with one
        // or ten pulls.
        for (int round = 0; round < 16; round++)
        {
            // Long enough a cooldown that skips fall into it, however soon the next pull follows.
            Reveal.showNextCooldown = round % 4 < 2 ? 0.6f : 2;
            game.Click(round % 2 == 0 ? "Warp ×1" : "Warp ×10");
            // Being able to warp again is the sign that the player is back. A dead end would loop
            // forever, so 400 presses are the limit.
            for (int press = 0; !game.CanClick("Warp ×1"); press++)
            {
                Assert.True(press < 400, $"Stuck in round {round}");
                string button = whim.Next(3) == 0 ? "Skip" : "Continue";
                if (game.CanClick(button))
                    game.Click(button);
                // The gap between presses is 1 to 23 frames, as the upper bound of Next is not
                // included.
                game.Frames(whim.Next(1, 24));
            }
        }
    }

    [Fact]
    public void A_card_turned_during_the_star_burst_is_not_interrupted_by_its_end()
    {
        using var game = TestGame.AtHub();
        Reveal.PlayGachaAnimation([FiveStar, .. Enumerable.Repeat(ThreeStar, 9)]);
        game.WaitUntil(() => game.CanClick("Continue"));
        game.Click("Continue");
        // This is soon enough for the next press to fall into the five-star's burst of stars.
        game.Wait(0.65f);
        game.Click("Continue");
        game.Wait(1.5f);
        // One sound and the second card's name still on show mean that the end of the burst
        // neither replayed nor closed that card.
        Assert.Single(game.Heard, "gachaRewardAppear");
        Assert.Contains(ThreeStar.itemName, game.Texts);
    }

    [Fact]
    public void A_reward_from_elsewhere_shows_over_another_panel_and_one_press_dismisses_it()
    {
        using var game = TestGame.AtHub();
        game.Click("Play");
        game.Wait(0.5f);
        // No film or pull comes before this reward, so the screen has to set itself up from the
        // item alone.
        Reveal.ShowSingleReward(FiveStar);
        Assert.Same(
            AssetsManager.Instance.GetPathIconSprite(AeonPath.Trash),
            Reveal.rewardUI.fiveStarIndicator.pathIcon.Sprite
        );
        Assert.Equal(1, game.WaitUntil(() => game.Heard.Contains("goldenRewardAppear")), tolerance: 0.05f);
        // The reward covers the panel below, whose Back button works again only after the
        // dismissal.
        Assert.False(game.CanClick("Back"));

        game.Click("Continue");
        game.Wait(0.3f);
        Assert.False(game.Shows<GachaRewardUI>());
        Assert.True(game.CanClick("Back"));
    }
}
