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
        engine.Press(Key.Shift, Key.Left);
        engine.Press(Key.Shift, Key.Left);
        engine.Press(Key.Control, Key.X);
        Assert.Equal(("", "fit"), (field.Text, Input.Clipboard.Text));

        // Read from the right, the word's last letter is its leftmost: a click on its left half puts the caret after it.
        Input.QueueText("ab שלום");
        engine.Frames(2);
        var label = field.Label.Node;
        float word = new Label("שלום", 13) { Weight = Weight.Bold }
            .PreferredSize
            .X;
        var lastLetter = label.ToCanvas(new Vector2(label.Rect.Min.X + label.Size.X - word + 1, 0));
        engine.MoveTo(lastLetter.X, lastLetter.Y);
        engine.Press(Key.Pointer);
        Input.QueueText("!");
        engine.Frames(2);
        Assert.Equal("ab שלום!", field.Text);
    }
}
