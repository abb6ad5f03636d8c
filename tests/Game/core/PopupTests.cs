/*
 * Covers what lies over the hub's screen: the queue of message boxes, the product preview, the
 * busy overlay and the timing of a held button. The tests drive the shared instances through
 * TestGame's clicks, keys and waits, then look at what is shown and what can still be clicked.
 */
namespace ZestyRoamer.Tests;

public class PopupTests
{
    [Fact]
    public void Messages_that_come_together_wait_their_turn_each_with_its_own_buttons()
    {
        using var game = TestGame.AtHub();
        List<string> answers = [];
        UIPopup.Instance.OpenPopup("First went through.");
        UIPopup.Instance.OpenPopup(
            "Second?",
            () => answers.Add("yes"),
            () => answers.Add("no"),
            showCancelButton: true
        );
        // A confirm that asks again is seen once the box it came from has closed.
        UIPopup.Instance.OpenPopup("Third?", () => Ask("Fourth?"));
        game.Wait(0.3f);
        Assert.True(game.ShowsText("First went through."));
        // Cancel belongs to the second box and must not appear on the first; Characters lies on
        // the hub behind and must be out of reach.
        Assert.False(game.ShowsText("Second?") || game.CanClick("Cancel") || game.CanClick("Characters"));

        // The first message asks nothing, so Esc merely closes it and the next in line appears.
        game.Press(Key.Escape);
        Assert.True(game.ShowsText("Second?"));
        // Esc never says yes to a question.
        game.Press(Key.Escape);
        Assert.Equal(["no"], answers);
        Assert.True(game.ShowsText("Third?"));
        game.Click("OK");
        Assert.True(game.ShowsText("Fourth?"));
        game.Click("OK");
        // Fourth's question was opened from inside Third's confirm, so its answer proves that the
        // closing box did not sweep the new one away.
        Assert.Equal(["no", "Fourth? yes"], answers);
        Assert.False(UIPopup.Instance.comfirmPanel.Active);
        Assert.True(game.CanClick("Characters"));

        void Ask(string question) =>
            UIPopup.Instance.OpenPopup(
                question,
                () => answers.Add(question + " yes"),
                showCancelButton: true
            );
    }

    [Fact]
    public void The_preview_keeps_only_the_last_calls_cells_in_order()
    {
        using var game = TestGame.AtHub();
        var (preview, pieces) = (ShopProductPreviewPanel.Instance!, AssetsManager.Instance.allClothes[..3]);
        // Two calls before a frame has passed: the second must replace the first, leaving one cell
        // for each piece.
        preview.SetupDescription("Nothing", icon: null, 24);
        preview.SetupRewards("Three", pieces, 18, playPurchaseCompleteAudio: true);
        game.Wait(0.3f);
        Assert.Equal(
            pieces.Select(piece => piece.sprite),
            preview.productsPreviewHolder.Children.Select(cell =>
                cell.GetInChildren<CostumeUI>().Single().frontImage.Sprite
            )
        );
        Assert.Contains("purchaseComplete", game.Heard);
        game.Click("OK");
        Assert.False(game.ShowsText("Three"));
    }

    [Fact]
    public void The_busy_overlay_blocks_the_screen_and_outlasts_a_scene_change()
    {
        using var game = TestGame.AtHub();
        var busy = LoadingOverlay.Hold();
        SceneLoader.Instance.LoadScene(SceneLoader.Hub);
        // The hold was taken in the old scene and still blocks the newly loaded hub, until its
        // owner disposes it.
        game.Wait(1.2f);
        Assert.False(game.CanClick("Characters"));
        busy.Dispose();
        Assert.True(game.CanClick("Characters"));
    }

    /// <summary>
    /// The overlay counts its holders, so the order in which they let go does not matter;
    /// conversion keeps it up through the whole first half.
    /// </summary>
    [Fact]
    public void The_busy_overlay_lifts_when_its_last_holder_lets_go_on_whatever_way_out()
    {
        using var game = TestGame.AtHub();
        // As a conversion holds it around the coin account's own balance read.
        var conversion = LoadingOverlay.Hold();
        var balanceRead = LoadingOverlay.Hold();
        balanceRead.Dispose();
        // The second Dispose must count for nothing; otherwise it would use up conversion's hold.
        balanceRead.Dispose();
        // A hide lets go only of a show, never of someone else's hold.
        LoadingOverlay.Show();
        LoadingOverlay.Hide();
        // The show is already taken back, so this extra hide has nothing to release.
        LoadingOverlay.Hide();
        game.Frames();
        Assert.False(game.CanClick("Characters"));

        // An async method runs up to its first await at once, so its hold is taken before
        // conversion lets go. The exception then passes through the using, which releases the last
        // hold.
        var failing = FailBehindTheOverlay();
        conversion.Dispose();
        Assert.Throws<InvalidOperationException>(() => game.Await(failing));
        Assert.True(game.CanClick("Characters"));

        static async Task FailBehindTheOverlay()
        {
            using var busy = LoadingOverlay.Hold();
            await Task.Yield();
            throw new InvalidOperationException("The reply could not be read.");
        }
    }

    [Fact]
    public void A_held_button_reports_its_first_and_last_frame_once_and_caps_its_time()
    {
        using var game = TestGame.AtHub();
        var button = Scenes.Current!.Add(Ui.Button("Hold"));
        var held = button.Node.Get<UIButton>()!;
        game.MoveTo(game.PointOn(button));
        game.Hold(Key.Pointer);
        Assert.True(held.ButtonDown);
        game.Wait(3);
        // After three seconds the press still counts as held, its first-frame flag is gone and the
        // time has stopped at 2.
        Assert.Equal((true, false, 2), (held.ButtonPressed, held.ButtonDown, held.currentPressTime));
        game.Release(Key.Pointer);
        Assert.True(held.ButtonUp);
        // One frame later the release flag and the time are cleared.
        game.Frames();
        Assert.Equal((false, 0), (held.ButtonUp, held.currentPressTime));
        Assert.Contains("buttonPressed", game.Heard);
    }
}
