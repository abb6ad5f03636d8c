/*
 * Drives the poster picture's path from a picked file to the finished preview, through the running
 * game rather than by calling the framing code alone. A test starts a game, opens the studio,
 * hands over encoded pixels and then reads positions and sizes off the live nodes. Framing has two
 * steps, left by "Next" and "Done", and the limits on dragging differ between them. The last test
 * needs no game and checks pixels of the composed sheet directly.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public sealed class FramingTests
{
    /// <summary>
    /// The longer side becomes 512 and the other follows, rounded down: 300 by 200 grows to 512 by
    /// 341, from 341.33. A picture 3000 by 1 would come to 0.17 high, so it is held at 1.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024, 512, 256)]
    [InlineData(300, 200, 512, 341)]
    [InlineData(3000, 1, 512, 1)]
    public void A_picture_of_any_size_is_fitted_and_can_be_framed(
        int width,
        int height,
        int fitWidth,
        int fitHeight
    )
    {
        using var game = TestGame.AtHub();
        game.ClickThrough("Studio");
        game.Choose(Studio.Flag().Resized(width, height).EncodePng());
        Assert.Equal(new Vector2(fitWidth, fitHeight), game.Framing.targetAvatar.Node.Size);
        game.Pan(10, 10);
        Assert.InRange(game.Framing.GeneratePivot().Y, 0, 1);
        game.ClickThrough("Next", "Done");
        Assert.False(game.ShowsText("Your picture goes here"));
    }

    [Fact]
    public void The_picture_keeps_covering_each_frame_through_dragging_and_zooming()
    {
        using var game = TestGame.AtHub();
        game.ClickThrough("Studio");
        game.Choose(Studio.Flag().EncodePng());
        var (picture, zoom) = (game.Framing.targetAvatar.Node, game.Framing.scaler!.Node);
        Assert.Equal(Anchor.Centre, game.Framing.GeneratePivot());

        game.Pan(250, -200);
        // The limit is half of what the picture has beyond the frame. Here 512 stops at 128, which
        // fits a frame of 256; in the next step 220 fits a frame of 72.
        Assert.Equal(new Vector2(128, -128), picture.Position);
        game.ClickThrough("Next");
        game.Pan(250, -200);
        Assert.Equal(new Vector2(220, -220), picture.Position);
        game.Drag(zoom.CanvasPosition, zoom.CanvasPosition - new Vector2(200, 0));
        // At half scale the picture is 256 across, so the limit shrinks to (256 - 72) / 2 = 92.
        // The old offset of 220 is pulled in by the zoom itself, with no further pan.
        Assert.Equal((0.5f, new Vector2(92, -92)), (picture.Scale.X, picture.Position));
    }

    [Fact]
    public void A_cancelled_framing_or_pick_keeps_the_preview_quietly_and_a_file_that_is_no_picture_says_so()
    {
        using var game = TestGame.AtHub();
        game.ClickThrough("Studio");
        game.FillIn("Daybreak");
        var preview = game.Find<BotCreateUI>().botSplashArtImage;
        var before = preview.Sprite;

        game.Choose(Studio.Flag(300, 200).EncodePng());
        game.ClickThrough("Next");
        // Only "Next" was clicked, so this cancels from the second step, after a new picture was
        // already accepted for framing.
        game.Press(Key.Escape);
        game.Wait(0.3f);
        Assert.True(game.CanClick("Create banner"));
        game.Choose("not a picture"u8.ToArray());
        Assert.False(game.Shows<AvatarFrameHandler>());
        Assert.Same(before, preview.Sprite);
        Assert.True(game.ShowsText("That file cannot be used as a picture."));

        game.ClickThrough("OK");
        game.Host.Picks = new DialogAnswer(null);
        game.ClickThrough("Poster picture");
        Assert.False(game.ShowsText("cannot be used") || game.Shows<AvatarFrameHandler>());
        Assert.Same(before, preview.Sprite);
    }

    /// <summary>
    /// The pivot lands on 400, the middle of the 800 sheet: 400 - 0.25 * 400 = 300 and 400 - 0.375
    /// * 400 = 250. White begins 300 rows into the picture, hence clear from y 550. Column 600 is
    /// clear though the picture reaches 699, because a centred canvas of 400 ends at 599.
    /// </summary>
    [Fact]
    public void The_sheet_has_the_pivot_in_its_middle_and_is_clear_where_white_or_beyond_the_canvas()
    {
        // At 400 pixels across, the picture spans x 300 to 699 and y 250 to 649.
        var sheet = BotCreateUI.CreateNestedTransparentImage(
            Studio.Flag(400, 400),
            new(0.25f, 0.375f),
            scale: 2
        );
        (int X, int Y, Color Color)[] expected =
        [
            (299, 400, Color.Clear),
            (300, 400, Color.Red),
            (499, 400, Color.Red),
            (500, 400, Studio.Blue),
            (599, 400, Studio.Blue),
            (600, 400, Color.Clear),
            (400, 249, Color.Clear),
            (400, 250, Color.Red),
            (400, 549, Color.Red),
            (400, 550, Color.Clear),
        ];
        Assert.Equal((800, 800), (sheet.Width, sheet.Height));
        Assert.Equal(expected, expected.Select(at => (at.X, at.Y, sheet.GetPixel(at.X, at.Y))));
    }
}
