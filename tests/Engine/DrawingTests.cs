/*
 * Renders labels, boxes and SVG images off screen and checks the pixels, sizes and memory that
 * result. Most tests add nodes to a BareEngine and read a capture back, either of the whole window
 * through Screen.Capture or of one node through Photograph. Pixel rows count upwards from the
 * bottom, unlike the y axis inside the SVG texts. Tests that need their own art lay it over the
 * content folder with EditedContent, which has to exist before the engine that reads it.
 */
using SkiaSharp;

namespace ZestyRoamer.Tests;

public class DrawingTests
{
    [Theory]
    [InlineData("<color=#ff0000>jade</color>", "jade")]
    [InlineData("<size=12><color=red>unclosed", "unclosed")]
    [InlineData("stray</color></size>", "stray")]
    [InlineData("a <b>c</b> <sprite name=nothing> < d", "a <b>c</b> <sprite name=nothing> < d")]
    public void Known_tags_take_no_room_and_unknown_ones_are_shown(string rich, string plain)
    {
        using var engine = new BareEngine();
        Assert.Equal(new Label(plain).PreferredSize, new Label(rich) { Rich = true }.PreferredSize);
        // Without Rich the tags are ordinary text and take room, so the sizes agree only in the
        // last case, where nothing is a known tag.
        Assert.Equal(rich == plain, new Label(rich).PreferredSize == new Label(plain).PreferredSize);
    }

    [Fact]
    public void Text_wraps_into_pages_and_a_long_line_stays_inside_its_rectangle()
    {
        using var engine = new BareEngine();
        var paged = engine.Add(
            new Label("night train night train night", 20) { Wraps = true, Overflow = Overflow.Page }.Sized(
                70,
                50
            )
        );
        // At 70 wide each of the five words has a line to itself, and 50 high holds two lines of
        // size 20: 2 + 2 + 1 makes three pages.
        Assert.Equal(3, paged.PageCount);

        var fitted = engine.Add(new Label(new string('W', 200), 20).Sized(100, 30));
        var picture = Photograph(fitted, 200);
        // The label is 100 wide in the middle of a 200 pixel picture, so it covers columns 50 to
        // 150. Row 100 runs through the middle of its text.
        var inked = Enumerable.Range(0, 200).Where(x => picture.GetPixel(x, 100).A > 0).ToList();
        Assert.InRange(inked[0], 50, 60);
        Assert.InRange(inked[^1], 130, 150);
    }

    [Fact]
    public void Characters_that_the_font_lacks_come_from_the_fallback()
    {
        using var engine = new BareEngine();
        var (star, moon) = (
            engine.Add(new Label("星", 40).Sized(60)),
            engine.Add(new Label("月", 40).Sized(60))
        );
        // Until the loader has run, both characters are drawn alike, so equal pictures here give
        // the later difference its meaning.
        Assert.Equal(Photograph(star, 60).EncodePng(), Photograph(moon, 60).EncodePng());
        engine.Add(new FontLoader());
        engine.Frames();
        Assert.NotEqual(Photograph(star, 60).EncodePng(), Photograph(moon, 60).EncodePng());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2560, 1080)]
    public void Anchored_things_keep_their_corner_in_any_window_and_clips_and_opacity_apply(
        int width,
        int height
    )
    {
        using var engine = new BareEngine();
        Screen.Resize(width, height);
        engine.Add(
            new Node()
                .Sized(50)
                .Anchored(Anchor.TopRight)
                .Clipped()
                .Faded(0.5f)
                .With(new Box(Color.Red).Sized(500))
        );
        var picture = Screen.Capture()!;
        // The node is 50 units wide, but pixels are compared, so its side has to be scaled to the
        // window.
        int side = (int)(50 * Screen.PixelsPerUnit);
        // Two pixels inside the left edge, red at half opacity over black gives 0.5. Two pixels
        // outside it, the 500 unit box would still show if it were not clipped.
        Assert.Equal(0.5f, picture.GetPixel(width - side + 2, height - 2).R, tolerance: 0.01f);
        Assert.Equal(Color.Black, picture.GetPixel(width - side - 2, height - 2));
    }

    [Fact]
    public void A_layer_is_drawn_alone_in_its_files_frame_with_shapes_from_other_files()
    {
        using var content = new EditedContent(
            (
                "art/test/shapes.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect id="block" width="10" height="10" fill="#f00"/></svg>"""
            ),
            (
                "art/test/doll.svg",
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -20 40 40">
                  <rect id="block" x="-20" y="-20" width="40" height="40" fill="#00f"/>
                  <g id="hat" data-pivot="10 -10"><use href="shapes.svg#block" x="10" y="-20"/></g>
                </svg>
                """
            )
        );
        using var engine = new BareEngine(content.Folder);
        var hat = engine.Add(new Image(Art("test/doll#hat")).Sized(40));
        var picture = Photograph(hat, 40);
        // In a frame from -20 to 20, the pivot 10 -10 lies at (10 + 20) / 40 = 0.75 across and
        // 0.25 down, which is 0.75 counted from the bottom.
        Assert.Equal(new Vector2(0.75f), hat.Sprite!.Pivot);
        // The block covers x 10 to 20 and y -20 to -10, so its middle is pixel 35, 35. Both files
        // have an id "block": blue here would mean the wrong one was used, and a filled centre
        // would mean the doll was drawn too.
        Assert.Equal(Color.Red, picture.GetPixel(35, 35));
        Assert.Equal(0, picture.GetPixel(20, 20).A);
    }

    [Fact]
    public void Leaving_out_what_a_screen_or_a_dialog_hides_changes_no_pixel()
    {
        using var engine = new BareEngine();
        engine.Add(new Box(Color.Red).Stretched());
        // The card spans about -193 to 207, so it covers "Hidden" entirely but cuts through the
        // text centred at 200. Its fractional position puts its edges between pixels, where
        // leaving out too much would show.
        engine.Add(
            Ui.Screen(
                "Screen",
                Ui.Picture(Art("shell/train"), 700),
                Ui.Text("Hidden"),
                Ui.Text("Peeking out", 20).At(200, 0),
                Ui.Dim(),
                Ui.Card(400, 300, 20).At(7.3f, 3.1f)
            )
        );
        engine.Frames();
        var everything = Screen
            .Capture(Scenes.Root, Scenes.Root.Rect, Screen.Width, Screen.Height)
            .Pixels.ToArray();
        Assert.InRange(
            Screen.Capture()!.Pixels.ToArray().Zip(everything, (a, b) => Math.Abs(a - b)).Max(),
            0,
            3
        );
    }

    [Fact]
    public void A_drawing_that_cannot_be_made_is_asked_for_again_ever_less_often()
    {
        using var content = new EditedContent(
            (
                "art/test/torn.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><use href="gone.svg#block"/></svg>"""
            )
        );
        using var engine = new BareEngine(content.Folder, live: true);
        engine.Add(new Image(Art("test/torn")).Sized(40));
        using var window = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        int Failures()
        {
            // Lines can be logged from other threads while the count runs, hence the lock.
            lock (engine.Host.Logged)
                return engine.Host.Logged.Count(line => line.Contains("gone.svg"));
        }

        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (Failures() < 5 && patience.Elapsed.TotalSeconds < 20)
        {
            // Each pass moves the game's clock by 0.1 seconds but takes only a few real
            // milliseconds, so the waits go by quickly. The short sleep gives background work time
            // to finish.
            engine.Frames(seconds: 0.1);
            Screen.Draw(window.Canvas);
            Thread.Sleep(5);
        }
        // The reading ahead, then the first try and the tries after 1, 2 and 4 seconds.
        Assert.Equal(5, Failures());
        // The waits add up to 1 + 2 + 4 = 7 seconds on the game's clock.
        Assert.InRange(Time.UnscaledElapsed, 7, 12);
    }

    [Fact]
    public void The_pixels_kept_of_drawings_shown_one_after_another_stay_within_their_budget()
    {
        const long Budget = 64 << 20;
        var drawings = Enumerable.Range(0, 24).Select(i => $"test/plain-{i}").ToList();
        using var content = new EditedContent([
            .. drawings.Select(name =>
                (
                    $"art/{name}.svg",
                    (string?)
                        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#f00"/></svg>"""
                )
            ),
        ]);
        using var engine = new BareEngine(content.Folder);
        Image? shown = null;
        var kept = new List<long>();
        foreach (string drawing in drawings)
        {
            shown?.Node.Active = false;
            shown = engine.Add(new Image(Art(drawing)).Sized(800));
            engine.Frames();
            Screen.Capture();
            kept.Add(Screen.PictureBytes);
        }
        long one = kept[0];
        // Together the drawings need more than twice the budget, so keeping them all would fail
        // the next check.
        Assert.True(one * drawings.Count > 2 * Budget);
        // The lower bound shows that pixels really are kept up to the budget; the upper one allows
        // a single drawing beyond it.
        Assert.InRange(kept.Max(), Budget - one, Budget + one);
    }

    /// <summary>
    /// Takes a square around the item's centre at one pixel per unit, whatever the window's scale,
    /// so a point at x units from the centre lands in column side / 2 + x.
    /// </summary>
    static Texture Photograph(INode item, int side) =>
        Screen.Capture(item.Node, Rect.Around(Anchor.Centre, new Vector2(side)), side, side);
}
