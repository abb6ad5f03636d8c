/*
 * Plays the photo feature as a player would: a TestGame takes clicks, waits and key presses, and
 * the tests read back controls, logs, events, the clipboard and saved files. AtReward gives three
 * of the tests' common ground, a single reward on screen. Changed compares the screen captured
 * before the click with the photo, so a capture has to be taken before "Photo" is clicked. The
 * last test leaves photos aside and checks the links to other apps on the play panel.
 */
using TapirFramework.Social;
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class SharingTests
{
    /// <summary>
    /// Looked up anew at each use, since every test starts its own game. The instance exists only
    /// once a game is running.
    /// </summary>
    static ScreenShotController Photographer => ScreenShotController.instance!;

    [Fact]
    public void A_photo_has_the_games_name_in_place_of_the_camera_button_and_can_be_shared_and_saved()
    {
        using var game = AtReward();
        var onScreen = Screen.Capture()!;
        var name = Photographer.gameNameUI;
        var camera = game.ReachableControls.Single(control => control.Node.Name == "Photo").Node;
        game.Click("Photo");
        var photo = Photographer.pictureHolder.GetTexture2D()!;
        Assert.True(Changed(onScreen, photo, name) > 0.1f, "The name is not in the photo.");
        Assert.True(Changed(onScreen, photo, camera) > 0.1f, "The camera button is in the photo.");
        // The swap lasts only for the capture: by now the name is hidden again and the camera
        // button is back.
        Assert.Equal((false, true), (name.IsShown, camera.IsShown));
        Assert.Contains("screenShotTaken", game.Heard);
        Assert.Single(game.Events, logged => logged.Name == "gacha_screenshot_taken");

        game.Wait(1);
        // The share panel lies over the reward, so Continue stays out of reach until Cancel closes
        // it.
        Assert.False(game.CanClick("Continue"));
        game.ClickThrough("Share", "Copy text", "Save picture");
        Assert.Equal("Come and play this game with me\n\n#tapirclover #zestyroamer", Input.Clipboard.Text);
        string saved = Assert.Single(Directory.GetFiles(Path.Combine(game.Folder, "Pictures")));
        Assert.Equal(photo.EncodePng(), File.ReadAllBytes(saved));

        game.Press(Key.Escape);
        Assert.Contains("Share result: Shared, selected app: file", game.Logged);
        game.ClickThrough("Cancel");
        Assert.True(game.CanClick("Continue"));
    }

    [Fact]
    public void A_photo_of_the_cards_leaves_out_the_skip_button_and_brings_back_only_what_was_shown()
    {
        using var game = TestGame.AtHub();
        var reveal = GachaAnimationHandler.Instance!;
        reveal.PlayGachaAnimation([.. Enumerable.Repeat(Content.Get<Item>("items/Banana"), 10)]);
        game.WaitUntil(() => game.CanClick("Continue"));
        game.Click("Continue", thenWait: 2);
        var onScreen = Screen.Capture()!;
        game.Click("Photo");
        var photo = Photographer.pictureHolder.GetTexture2D()!;
        Assert.True(
            Changed(onScreen, photo, reveal.skipButton.Node) > 0.1f,
            "The skip button is in the photo."
        );
        game.Wait(1);
        game.Click("Cancel", thenWait: 0.5f);
        Assert.True(game.CanClick("Skip"));

        game.Click("Skip", thenWait: 0.7f);
        game.ClickThrough(1, "Photo", "Cancel");
        // Skip was already gone when the second photo was taken, so Cancel must not bring it back
        // with the rest.
        Assert.False(reveal.skipButton.Node.IsShown);
    }

    [Fact]
    public void A_capture_that_yields_nothing_puts_the_screen_back_and_shares_no_older_photo()
    {
        using var game = AtReward();
        // Leaves an older photo behind, cancelled and so never requested for sharing. The failed
        // capture below could wrongly pick it up.
        game.ClickThrough("Photo", "Cancel");

        var (width, height) = (Screen.Width, Screen.Height);
        Photographer.TakePictureAndShare();
        // The screen shrinks to nothing after the request but before the frame ends, which is when
        // the capture finds no pixels.
        Screen.Resize(0, 0);
        game.App.EndFrame();
        Screen.Resize(width, height);
        game.Wait(1);

        Assert.Null(Device.ShareSheet.Request);
        Assert.False(Photographer.gameNameUI.IsShown);
        Assert.True(game.CanClick("Photo"));
    }

    [Fact]
    public void The_play_panel_links_to_those_other_apps_that_have_an_address()
    {
        using var game = TestGame.Start(
            new TestSetup { Settings = settings => settings with { WebSite = "https://maker.test" } }
        );
        game.ClickThrough("Play", "Marsh", "Fjord");
        Assert.Equal(
            ["https://maker.test/zesty-marsh-stores", "https://maker.test/zesty-fjord-stores"],
            game.Host.OpenedUrls
        );
        Assert.False(game.ShowsText("TileFuse"));
    }

    static TestGame AtReward()
    {
        var game = TestGame.AtHub();
        GachaAnimationHandler.Instance!.ShowSingleReward(Content.Get<Item>("items/Banana"));
        game.Wait(3);
        return game;
    }

    /// <summary>The share of the pixels about a node's middle that differ plainly between two pictures.</summary>
    static float Changed(Texture before, Texture after, Node around)
    {
        const int side = 24;
        // The top left corner of a 24 by 24 pixel square centred on the node's middle.
        var corner =
            Screen.ToPixels(around.CanvasPosition + around.Rect.Min + around.Size / 2)
            - new Vector2(side / 2);
        // Walks the square row by row: i = 25 is column 1, row 1. Y is subtracted from the height
        // because the texture counts rows from the other edge. Only red is compared, and each
        // pixel gives 1 or 0, so the average is a share: above 0.1 means at least 58 of the 576
        // pixels.
        return Enumerable
            .Range(0, side * side)
            .Select(i => (X: (int)corner.X + i % side, Y: before.Height - (int)corner.Y - i / side))
            .Average(at =>
                Math.Abs(before.GetPixel(at.X, at.Y).R - after.GetPixel(at.X, at.Y).R) > 0.1f ? 1f : 0
            );
    }
}
