/*
 * Checks the rules of the fruit jar during play: merging, dropping, steering, blocked input, the
 * warning zone and whole random games. Every test works on a freshly started game and a
 * FruitJarPlayer, which places fruits at exact spots or drops them as a player would. Tests that
 * measure a push or a position switch gravity off first, so that nothing else moves the fruits.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public sealed class FruitJarRulesTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of this class for every test case and disposes it afterwards, so
    /// no case sees the fruits, score or jade of another.
    /// </summary>
    readonly TestGame game = TestGame.At(SuikaGameManager.SceneName, save => save.stellarJade = 0);
    readonly FruitJarPlayer player;

    public FruitJarRulesTests() => player = new FruitJarPlayer(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two fruits of tier 0 leave one of tier 1. Of three in tier 3 only one pair merges, which
    /// leaves the odd one and a new 4. Tier 10 has nothing above it, so its pair just disappears.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 1 })]
    [InlineData(3, 3, new[] { 3, 4 })]
    [InlineData(10, 2, new int[0])]
    public void Touching_fruits_of_a_tier_merge_one_pair_and_score(int tier, int count, int[] left)
    {
        var (held, kind) = (player.Hand.currentFruit, FruitSelector.Instance.fruits[tier].Tier);
        // Centres lie 1.5 radii apart, less than the two radii at which circles touch, so
        // neighbours overlap from the start. With three fruits the middle one touches both others,
        // at -0.75, 0.75 and 2.25 radii.
        for (int i = 0; i < count; i++)
            player.Place(tier, (i - 0.5f) * 1.5f * kind.radius, -2);
        game.Wait(1.5f);

        Assert.Equal(left, player.Fruits.Select(fruit => fruit.fruitIndex));
        Assert.Contains($"{3 * kind.pointWhenDestroyed}", game.Texts);
        Assert.Single(game.Heard, "fruitPop");
        Assert.Same(held, player.Hand.currentFruit);
    }

    [Fact]
    public void A_merge_nudges_its_neighbours_away()
    {
        game.Find<PhysicsWorld>().Gravity = Vector2.Zero;
        // The pair below merges around the origin. The push has to reach the fruit 0.78 above it,
        // and leave the one 1 below it completely still.
        var (near, far) = (player.Place(0, 0, 0.78f), player.Place(0, 0, -1));
        player.Place(3, -0.42f, 0);
        player.Place(3, 0.42f, 0);
        game.Frames(2);
        Assert.InRange(near.rb.Velocity.Y, 0.3f, 2);
        Assert.Equal(Vector2.Zero, far.rb.Velocity);
    }

    [Fact]
    public void The_hand_gets_the_next_fruit_at_the_first_touch_even_when_that_is_a_merge()
    {
        int next = FruitSelector.Instance.nextIndex;
        // A fruit of the tier in the hand lies below it, so the first thing the dropped fruit
        // touches is one it merges with.
        player.Place(player.Hand.currentFruit!.fruitIndex, 0, JarLayout.Floor + 0.5f);
        game.Click("Drop");
        // The hand is empty after the click, so this second drop must do nothing: the two fruits
        // counted below are the placed one and the dropped one.
        game.Press(Key.Space);
        Assert.Null(player.Hand.currentFruit);
        Assert.Equal(2, player.Fruits.Count);
        Assert.Single(game.Heard, "fruitDrop");
        Assert.Equal(["suikaTheme"], game.Music);

        game.WaitUntil(() => player.Run.currentScore > 0, patience: 2);
        Assert.Equal(next, player.Hand.currentFruit?.fruitIndex);
    }

    [Fact]
    public void Keys_and_buttons_take_turns_at_the_hand_which_stops_at_the_glass()
    {
        game.Hold(Key.A);
        game.Wait(1);
        // The fruit's edge should stop 0.03 inside the glass. The tolerance is just smaller than
        // that, so even the furthest accepted position is still 0.004 inside.
        Assert.Equal(
            -JarLayout.HalfWidth + 0.03f,
            player.Hand.currentFruit!.Collider.Bounds.Min.X,
            tolerance: 0.026f
        );

        game.MoveTo(game.PointOn(SuikaPlayerInput.Instance.moveRightButton.Node.Get<Button>()!));
        game.Hold(Key.Pointer);
        game.Wait(1.5f);
        Assert.Equal(
            JarLayout.HalfWidth - 0.03f,
            player.Hand.currentFruit.Collider.Bounds.Max.X,
            tolerance: 0.026f
        );
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Skins")]
    public void Nothing_is_dropped_behind_a_panel(string opener)
    {
        game.Click(opener);
        game.Press(Key.Space);
        Assert.Empty(player.Fruits);
        // The same key drops a fruit once the panel is closed, which proves that the panel was
        // what held it back.
        game.Press(Key.Escape);
        game.Press(Key.Space);
        Assert.Single(player.Fruits);
    }

    [Fact]
    public void Nothing_is_dropped_behind_a_message_box()
    {
        UIPopup.Instance.OpenPopup("Mind the gap");
        game.Press(Key.Space);
        Assert.Empty(player.Fruits);
    }

    [Fact]
    public void The_switch_in_the_pause_menu_swaps_the_controls_and_back()
    {
        var drop = SuikaPlayerInput.Instance.dropButton.Node;
        var usual = drop.CanvasPosition;
        game.Click("Pause");
        game.Click("Swap hands");
        game.Wait(0.3f);
        Assert.Equal(usual with { X = -usual.X }, drop.CanvasPosition);
        Assert.Equal(10, game.Find<PlayerHandHelper>().buttonKnot.X);
        game.Click("Swap hands");
        Assert.Equal(usual, drop.CanvasPosition);
    }

    [Fact]
    public void Leaving_the_warning_zone_starts_the_count_again()
    {
        game.Find<PhysicsWorld>().Gravity = Vector2.Zero;
        var fruit = player.Place(0, 2, JarLayout.Line);
        // The fruit leaves the zone 0.2 seconds before the loss and comes back two frames later. A
        // count that merely paused would end the run after about 0.2 seconds instead of the full
        // time.
        game.Wait(player.Run.timeUntilLose - 0.2f);
        fruit.Node.Y = 0;
        game.Frames(2);
        fruit.Node.Y = JarLayout.Line;
        Assert.Equal(player.Run.timeUntilLose, game.WaitUntil(() => player.Run.gameOver), tolerance: 0.05f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0.5f)]
    public void A_random_game_keeps_every_fruit_in_the_jar_and_pays_once(int seed, float thinkingTime)
    {
        // A fixed seed makes a failing case repeatable.
        Rng.Source = new Random(seed);
        player.Run.Node.Attach(new JarWatch());
        while (!player.Run.gameOver)
        {
            player.DropAnywhere();
            game.Wait(thinkingTime);
        }
        game.Wait(3);
        // A score of at least 160 reaches the cap on jade, which is why the next line can expect
        // exactly 160 whatever the seed.
        Assert.InRange(player.Run.currentScore, 160, 10000);
        Assert.Equal(160, game.Wallet.stellarJade.amount);
        Assert.Equal([player.Run.currentScore], game.Save.suikaHighscores);
        Assert.DoesNotContain("GAME OVER", game.Logged);
    }

    [Fact]
    public void A_pile_comes_to_rest()
    {
        for (int i = 0; i < 40; i++)
            player.DropAnywhere();
        // This wait is the check: all bodies have to be asleep at the same moment before the
        // patience runs out.
        game.WaitUntil(() => player.Fruits.TrueForAll(fruit => fruit.rb.IsAsleep), patience: 30);
    }

    /// <summary>
    /// Sits on the node whose children are the fruits and looks at them in every fixed step, so a
    /// fruit that leaves the jar only for a moment is noticed too. It tests centres, not edges, and
    /// needs a RigidBody on every active child.
    /// </summary>
    sealed class JarWatch : Component
    {
        protected override void OnFixedStep()
        {
            foreach (
                var fruit in Node.Children.Where(node => node.Active).Select(node => node.Get<RigidBody>()!)
            )
            {
                Assert.InRange(fruit.Position.X, -JarLayout.HalfWidth, JarLayout.HalfWidth);
                Assert.InRange(fruit.Position.Y, JarLayout.Floor, JarLayout.Ceiling);
            }
        }
    }
}
