/*
 * Checks text layout through its visible results: the width of kerned words, caret movement and
 * clicks in a field, and the pixels of a drawn rich text. Each test starts its own engine before
 * it makes a label. The field test types through the input queue and reads the selection back
 * through the clipboard.
 */
namespace ZestyRoamer.Tests;

public class TextTests
{
    [Theory]
    [InlineData("AV")]
    [InlineData("AVATAR")]
    [InlineData("Wa")]
    public void Kerned_letters_are_set_closer_than_side_by_side(string word)
    {
        using var engine = new BareEngine();
        float letters = word.Sum(letter => new Label(letter.ToString(), 40).PreferredSize.X);
        // The word must be at least 1.5 % narrower than its letters set apart, but no more than 10
        // %, which would mean overlapping letters.
        Assert.InRange(new Label(word, 40).PreferredSize.X, letters * 0.9f, letters * 0.985f);
    }

    [Fact]
    public void The_caret_steps_over_a_ligature_whole_and_a_click_finds_its_place_in_a_right_to_left_word()
    {
        using var engine = new BareEngine();
        var field = engine.Add(Ui.Field("Name", 300));
        engine.MoveTo(0, 0);
        engine.Press(Key.Pointer);
        Input.QueueText("fit");
        engine.Press(Key.Home);
        engine.Press(Key.Shift, Key.Right);
        engine.Press(Key.Control, Key.C);
        Assert.Equal("fi", Input.Clipboard.Text);
        engine.Press(Key.End);
        // The first step selects the "t" and the second must take "fi" together. If the caret
        // stopped inside the ligature, the cut would leave an "f" behind.
        engine.Press(Key.Shift, Key.Left);
        engine.Press(Key.Shift, Key.Left);
        engine.Press(Key.Control, Key.X);
        Assert.Equal(("", "fit"), (field.Text, Input.Clipboard.Text));

        // Read from the right, the word's last letter is its leftmost: a click on its left half puts the caret after it.
        Input.QueueText("ab שלום");
        engine.Frames(2);
        var label = field.Label.Node;
        // Size and weight must match the field's own label, or the measured width would put the
        // click on another letter.
        float word = new Label("שלום", 13) { Weight = Weight.Bold }
            .PreferredSize
            .X;
        // The label's right edge less the word's width is the word's left edge; one unit further
        // lies within its leftmost letter.
        var lastLetter = label.ToCanvas(new Vector2(label.Rect.Min.X + label.Size.X - word + 1, 0));
        engine.MoveTo(lastLetter.X, lastLetter.Y);
        engine.Press(Key.Pointer);
        Input.QueueText("!");
        engine.Frames(2);
        Assert.Equal("ab שלום!", field.Text);
    }

    [Fact]
    public void Each_colour_and_size_of_a_rich_text_is_drawn_under_its_own_letters()
    {
        using var engine = new BareEngine();
        var label = engine.Add(
            new Label("<color=red>HH</color>H<color=red>H</color><size=30>H</size>", 20)
            {
                Rich = true,
            }.Sized(200, 60)
        );
        // The area is 200 by 60 units and so is the picture in pixels, so sizes can be compared
        // directly.
        var picture = Screen.Capture(label.Node, Rect.Around(Anchor.Centre, new Vector2(200, 60)), 200, 60)!;
        bool Inked(int x, int y) => picture.GetPixel(x, y).A > 0.5f;

        // Read the capitals' stems along a row just above the baseline, from the left.
        int row = Enumerable.Range(0, 60).First(y => Enumerable.Range(0, 200).Any(x => Inked(x, y))) + 3;
        string stems = "";
        var heights = new List<int>();
        // Starts at 1 and stops before 199 so that both neighbours of x lie inside the picture. A
        // stem begins where ink follows an empty pixel.
        for (int x = 1; x < 199; x++)
            if (Inked(x, row) && !Inked(x - 1, row))
            {
                // Looks one pixel in, past the blended edge. Red has almost no green, white is
                // full of it. Five capitals with two stems each give ten letters.
                stems += picture.GetPixel(x + 1, row).G < 0.5f ? 'r' : 'w';
                heights.Add(Enumerable.Range(0, 60).Count(y => Inked(x + 1, y)));
            }
        Assert.Equal("rrrrwwrrww", stems);
        // Size 30 against 20 should make the last capital 1.5 times as tall, give or take the
        // rounding to pixels.
        Assert.InRange(heights[^1], heights[0] * 1.3f, heights[0] * 1.7f);
    }
}
