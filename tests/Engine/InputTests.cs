/*
 * Drives buttons, lists and text fields with queued pointer, key, wheel and text input, as a
 * player would. MoveTo and the Queue calls only line input up; it takes effect when engine.Frames
 * runs. Buttons made by the Button helper add their node's name to the shared clicked list, so a
 * test can compare both which buttons fired and in what order. Positions are in units from the
 * centre of the window.
 */
namespace ZestyRoamer.Tests;

public class InputTests
{
    readonly List<string> clicked = [];

    [Fact]
    public void Two_clicks_within_one_frame_both_land_where_they_were_made()
    {
        using var engine = new BareEngine();
        engine.Add(Button("left").At(-100, 0));
        engine.Add(Button("right").At(100, 0));
        foreach (float x in new[] { -100, 100 })
        {
            // No frame runs between the two clicks, and the pointer ends at 100, so "left" can be
            // hit only if each press keeps the position it was made at.
            engine.MoveTo(x, 0);
            Input.QueueKey(Key.Pointer, down: true);
            Input.QueueKey(Key.Pointer, down: false);
        }
        engine.Frames();
        Assert.True(Input.WentDown(Key.Pointer));
        engine.Frames(3);
        Assert.Equal(["left", "right"], clicked);
    }

    [Fact]
    public void Covered_clipped_and_disabled_buttons_take_no_click_and_Escape_finds_the_top_panel()
    {
        using var engine = new BareEngine();
        // This button also answers Escape, but the solid node added after it lies on top.
        engine.Add(Button("covered").At(-100, 0)).AnswersEscape = true;
        engine.Add(new Node().Stretched().Solid());
        // The button spans y 80 to 120, while its parent shows only -10 to 10.
        engine.Add(new Node().Sized(20).Clipped().With(Button("clipped").At(0, 100)));
        engine.Add(new Node { Interactable = false }.With(Button("disabled").At(100, 0)));
        var close = engine.Add(Button("close").At(200, 0));
        close.AnswersEscape = true;
        foreach (var (x, y) in new[] { (-100, 0), (0, 100), (100, 0) })
        {
            engine.MoveTo(x, y);
            engine.Press(Key.Pointer);
        }
        engine.Press(Key.Escape);
        close.Node.Active = false;
        // With close hidden, only the covered button is left to answer Escape, and it must not.
        engine.Press(Key.Escape);
        Assert.Equal(["close"], clicked);
    }

    [Fact]
    public void A_routine_waits_for_the_next_click_on_any_of_its_buttons_and_learns_which_it_was()
    {
        using var engine = new BareEngine();
        var left = engine.Add(Button("left").At(-100, 0));
        var right = engine.Add(Button("right").At(100, 0));
        var heard = new List<string>();
        engine.MoveTo(100, 0);
        engine.Press(Key.Pointer);
        left.Run(Listen());
        engine.Frames(5);
        // The click made before the routine began waiting must not count.
        Assert.Empty(heard);

        engine.Press(Key.Pointer);
        engine.MoveTo(-100, 0);
        engine.Press(Key.Pointer);
        Assert.Equal(["right", "left"], heard);

        IEnumerable<Wait> Listen()
        {
            while (true)
            {
                // Each pass needs a new wait, and ClickedButton is read only after the routine
                // resumes from it.
                var click = Wait.ForClick(left, right);
                yield return click;
                heard.Add(click.ClickedButton!.Node.Name);
            }
        }
    }

    [Fact]
    public void A_long_list_scrolls_by_drag_and_wheel_on_a_few_recycled_cells_and_a_drag_is_no_click()
    {
        using var engine = new BareEngine();
        var list = engine.Add(new ListView { Source = new Rows(this) }.Sized(100, 200));
        list.Reload();
        engine.MoveTo(0, -20);
        Input.QueueKey(Key.Pointer, down: true);
        engine.Frames();
        engine.MoveTo(0, 60);
        engine.Frames(40);
        Input.QueueKey(Key.Pointer, down: false);
        engine.Frames(40);
        // The pointer went from -20 to 60, so the list moved by 80. The frames before and after
        // the release show that it stays there.
        Assert.Equal(80, list.Offset, tolerance: 1);

        Input.QueueWheel(-1000);
        engine.Frames(200);
        engine.MoveTo(0, -90);
        engine.Press(Key.Pointer);
        // 100 rows of 40 in a view of 200 end at offset 3800, where row 99 covers y -100 to -60.
        // Its being the only click also shows that the drag made none.
        Assert.Equal(["row 99"], clicked);
        // Five rows fill the view, and a sixth is needed when the top and bottom ones are cut.
        Assert.InRange(list.Body.Children.Count, 5, 6);
    }

    [Fact]
    public void Fields_edit_select_paste_tab_submit_and_keep_a_password_to_themselves()
    {
        using var engine = new BareEngine();
        var name = engine.Add(Ui.Field("Name", 200).At(0, 40));
        var password = engine.Add(Ui.Field("Password", 200));
        (password.IsPassword, password.MaxLength) = (true, 6);
        password.Submitted += () => clicked.Add("submitted");

        engine.MoveTo(0, 40);
        engine.Press(Key.Pointer);
        Input.QueueText("night😀 train");
        engine.Press(Key.Home);
        // Six steps select "night😀", since the emoji is one step although it is two chars in the
        // string.
        for (int i = 0; i < 6; i++)
            engine.Press(Key.Shift, Key.Right);
        engine.Press(Key.Control, Key.X);
        // Cutting leaves " train", and Delete takes the space. Pasting at the end gives
        // "trainnight😀", from which Backspace removes the whole emoji.
        engine.Press(Key.Delete);
        engine.Press(Key.End);
        engine.Press(Key.Control, Key.V);
        engine.Press(Key.Backspace);
        Assert.Equal("trainnight", name.Text);

        engine.Press(Key.Tab);
        Input.QueueText("hunter22");
        engine.Press(Key.Control, Key.A);
        engine.Press(Key.Control, Key.C);
        engine.Press(Key.Enter);
        // MaxLength cuts "hunter22" to six characters. Copying from the password field must leave
        // the clipboard with what was cut from the name.
        Assert.Equal(
            ("hunter", "••••••", "night😀"),
            (password.Text, password.Label.Text, Input.Clipboard.Text)
        );
        Assert.Equal(["submitted"], clicked);
    }

    Button Button(string name)
    {
        var button = new Button().Named(name).Sized(40);
        // The name is read at the click, not when the button is made, because recycled list cells
        // are renamed for each row they show.
        button.Clicked += () => clicked.Add(button.Node.Name);
        return button;
    }

    sealed class Rows(InputTests test) : IListSource
    {
        public int GetNumberOfCells() => 100;

        public float GetCellViewSize(int index) => 40;

        public Component GetCellView(ListView list, int index) =>
            list.Recycle(() => test.Button("")).Named($"row {index}");
    }
}
