/*
 * Checks that a bound label follows its value within the same frame, is written only when that
 * value changes, and catches up after being hidden.
 */
namespace ZestyRoamer.Tests;

public class BindingTests
{
    [Fact]
    public void A_bound_label_shows_what_a_rule_did_in_the_same_frame_writes_only_changes_and_catches_up_when_shown()
    {
        using var game = TestGame.AtHub();
        var rule = new Ticker();
        var label = Ui.Text("");
        var writes = 0;
        // Bound before the rule is attached, so that only a late read can see what the rule does in its frame.
        var screen = new Node().With(label);
        // Whole-number division makes the value change only on every tenth tick.
        screen.Bind(
            () => rule.ticks / 10,
            tens =>
            {
                writes++;
                label.SetNumber(tens);
            }
        );
        Scenes.Current!.With(screen.Having(rule));

        for (int frame = 0; frame < 25; frame++)
        {
            game.Frames();
            Assert.Equal($"{rule.ticks / 10}", label.Text);
        }
        // Up to 25 ticks give the values 0, 1 and 2, hence three writes in 25 frames.
        Assert.Equal(3, writes);

        screen.Active = false;
        game.Frames(20);
        Assert.Equal(3, writes);
        // Changed while hidden, so nothing may be written until the screen is shown. The next
        // frame then writes 4 once.
        rule.ticks = 40;
        screen.Active = true;
        game.Frames();
        Assert.Equal(("4", 4), (label.Text, writes));
    }

    sealed class Ticker : Component
    {
        public int ticks;

        protected override void OnFrame() => ticks++;
    }
}
