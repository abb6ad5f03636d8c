/*
 * Builds a dropdown from a tappable field and, at each click, a fresh list of its options. The
 * list lies on a sheet that is itself a button covering the scene, so destroying the sheet removes
 * the list with it. Picking a row destroys the sheet and then passes the row's index to the
 * dropdown.
 */
namespace ZestyRoamer;

// A list that drops down from a field.
public static partial class Ui
{
    const float OptionHeight = 21;

    public static Dropdown Dropdown(string name, float width, float height = 30)
    {
        // The 26 units on the right keep the text clear of the arrow, which takes 14 plus a margin
        // of 9.
        var caption = Text("", 12, Theme.Ink).Aligned(Anchor.Left).Stretched(10, 0, 26, 0);
        var face = new Box(Color.White, 10) { Outline = Theme.Lilac, OutlineWidth = 1.6f }
            .Sized(width, height)
            .With(caption, Icon("down", 14, Theme.InkSoft).Anchored(Anchor.Right, 9));
        var button = Tappable(face).Named(name);
        // It shares the button's node, so OpenOptions can measure the field through dropdown.Node.
        var dropdown = button.Node.Attach(new Dropdown { Caption = caption });
        button.Clicked += () => OpenOptions(dropdown);
        return dropdown;
    }

    // In front of the whole scene, on a sheet that closes it at a click anywhere else.
    static void OpenOptions(Dropdown dropdown)
    {
        var sheet = Scenes.Current!.Add(new Button().Named("Close the list").Stretched().ClosingOnEscape());
        sheet.Clicked += sheet.Node.Destroy;

        // Five options give a height of 5 * 21 + 8 = 113.
        var size = new Vector2(dropdown.Node.Size.X, dropdown.Options.Count * OptionHeight + 8);
        var list = new Box(Color.White, 10) { Outline = Theme.Mist, Shadow = Theme.Shadow }
            .Sized(size.X, size.Y)
            .Pivoted(Anchor.Top)
            .Having(new PopIn())
            .With(Column(gap: 0, dropdown.Options.Select(Option)));
        // The middle of the field's bottom edge, 2 units lower; the list hangs from this point by
        // its top.
        var foot = dropdown.Node.ToCanvas(dropdown.Node.Rect.Min + new Vector2(size.X / 2, -2));
        // Keeps the list 6 units above the sheet's bottom: with a height of 113 and a bottom at
        // -180, its top goes no lower than -61.
        sheet.With(list.At(foot.X, Math.Max(foot.Y, sheet.Node.Rect.Min.Y + size.Y + 6)));

        Button Option(string text, int index)
        {
            var row = new Box(Color.Clear, 7).Sized(size.X - 8, OptionHeight);
            var label = Text(text, 12, index == dropdown.Value ? Theme.Rose : Theme.Ink);
            var option = Tappable(row.With(label.Aligned(Anchor.Left).Stretched(6, 0, 6, 0)));
            option.Clicked += sheet.Node.Destroy;
            option.Clicked += () => dropdown.Choose(index);
            return option.Having(new HoverShade(option, row));
        }
    }

    sealed class HoverShade(Button button, Box row) : Component
    {
        protected override void OnLateFrame() => row.Color = button.IsHovered ? Theme.Lilac : Color.Clear;
    }
}
