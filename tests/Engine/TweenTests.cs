/*
 * Checks tweens by running a set number of frames and reading the node. A default frame lasts a
 * hundredth of a second, so durations turn directly into frame counts: 0.2 seconds are 20 frames.
 * Each test has its own engine.
 */
namespace ZestyRoamer.Tests;

public class TweenTests
{
    [Fact]
    public void A_chain_eases_out_and_each_link_starts_from_where_the_last_one_ended()
    {
        using var engine = new BareEngine();
        var node = engine.Add(new Node());
        node.MoveXTo(100, 1).Then().MoveXTo(0, 1).Delayed(0.5f).Eased(Ease.Linear);
        // Half of the first second gives 75 by the default easing, 1 - 0.5² of the way. Frame 140
        // falls into the half-second delay, so the node stands exactly at 100. At frame 200 the
        // linear second link is halfway.
        engine.Frames(50);
        Assert.Equal(75, node.X, tolerance: 0.1f);
        engine.Frames(90);
        Assert.Equal(100, node.X);
        engine.Frames(60);
        Assert.Equal(50, node.X, tolerance: 1.5f);
    }

    /// <summary>
    /// An odd number of legs ends at the target, an even one at the start. Eight legs take 160 of
    /// the 200 frames.
    /// </summary>
    [Theory]
    [InlineData(3, 80)]
    [InlineData(8, 0)]
    public void A_yoyo_ends_where_its_last_leg_does(int legs, float end)
    {
        using var engine = new BareEngine();
        var node = engine.Add(new Node());
        long endedAt = 0;
        node.MoveYTo(80, 0.2f).Yoyo(legs).OnComplete(() => endedAt = Time.Frame);
        engine.Frames(200);
        Assert.Equal((end, legs * 20), (node.Y, endedAt));
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_still_and_none_outlives_its_node()
    {
        using var engine = new BareEngine();
        var (node, doomed) = (engine.Add(new Node()), engine.Add(new Node()));
        Time.Scale = 0;
        node.MoveXTo(1, 0.1f);
        // The fade is not marked as unscaled itself, yet must run too: a later link takes this
        // over from the one before.
        node.MoveYTo(1, 0.1f).Unscaled().Then().FadeTo(0, 0.1f);
        doomed.FadeTo(0, 0.1f).Unscaled().Then().After(0, () => Assert.Fail("It outlived its node."));
        doomed.Destroy();
        engine.Frames(30);
        Assert.Equal((0, 1, 0), (node.X, node.Y, node.Alpha));
    }

    [Fact]
    public void Overlapping_and_killed_shakes_leave_the_node_where_it_was()
    {
        using var engine = new BareEngine();
        var node = engine.Add(new Node().At(5, 5));
        node.ShakePosition(1, strength: 20);
        engine.Frames(10);
        Assert.NotEqual(new Vector2(5, 5), node.CanvasPosition);
        // Starts while the first shake still holds the node off its place. Taking that spot for
        // home would leave it displaced after the kill.
        node.ShakePosition(1, strength: 20);
        engine.Frames(10);
        node.KillTweens();
        Assert.Equal(new Vector2(5, 5), node.CanvasPosition);
    }
}
