/*
 * Runs the game's shell from first start to reminders: loading, terms, panels, scene changes,
 * scenes that fail to build and notifications. Each test drives a TestGame whose clock moves only
 * as the test waits or steps frames, so the waits placed around a change pin down when it happens.
 * Restart starts the game again on the same saved file, which shows what outlives a visit.
 * Expected failures come from a copy of the content with one drawing broken.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class ShellTests
{
    [Fact]
    public void A_newcomer_sees_the_train_leave_then_the_terms_once_and_gets_the_gift_once()
    {
        using var game = new TestGame(
            new TestSetup
            {
                IsFirstStart = true,
                Settings = settings => settings with { WebSite = "https://maker.example" },
            }
        );
        game.Frames();
        // One or two digits before the point, so 100.00% does not match: loading must still be
        // under way here.
        Assert.Matches(@"^\d\d?\.\d\d%$", game.Find<LoadingScreen>().loadingProgressText.Text);
        game.WaitUntil(() => AssetsManager.Instance.allAssetsLoaded);
        Assert.Contains("100.00%", game.Texts);
        Assert.False(game.ShowsText("Loading"));

        // The waits of 2.9 and then 0.2 seconds close in on the moment, about three seconds after
        // loading, when the music starts and the terms open.
        game.Wait(2.9f);
        Assert.True(game.Find<LoadingTrain>().Node.X > 600);
        Assert.Empty(game.Music);
        Assert.False(game.CanClick("Accept"));
        game.Wait(0.2f);
        Assert.Equal(["backgroundTheme"], game.Music);
        // The hub is there but the terms cover it until they are accepted.
        Assert.False(game.CanClick("Characters"));

        game.Click("Learn more");
        Assert.Equal(["https://maker.example/zesty-roamer-privacy-policies/"], game.Host.OpenedUrls);
        game.Click("Accept");
        Assert.Equal(3, game.SavedFile.goldenTrash);

        game.Restart();
        Assert.False(game.CanClick("Accept"));
        // A second call must leave the amount at 3 instead of raising it to 6, even after a
        // restart.
        game.Wallet.GiftFirstTimeLogin();
        Assert.Equal(3, game.Wallet.goldenTrash.amount);
    }

    [Fact]
    public void Panels_change_behind_the_fade_and_the_slot_machine_has_its_own_music()
    {
        using var game = TestGame.AtHub();
        var hub = PanelSwitcher.Instance!;
        game.Click("Characters");
        // Straight after the click the fade has only begun: the new panel is not up yet, and the
        // old one no longer takes clicks.
        Assert.False(hub.charactersPanel.Active || game.CanClick("Play"));
        game.Wait(0.5f);
        Assert.True(hub.charactersPanel.Active && !hub.gachaPanel.Active);

        game.Press(Key.Escape);
        game.Wait(0.5f);
        game.Click("Play");
        game.Wait(0.5f);
        hub.OpenSlotMachinePanel();
        game.Wait(3);
        Assert.True(hub.slotMachinePanel.Active && !hub.playModeSelectPanel.Active);
        Assert.Equal(["slotMachineTheme"], game.Music);

        game.Press(Key.Escape);
        game.Wait(3);
        Assert.Equal(["backgroundTheme"], game.Music);
        // Going back from the slot machine opens the play panel again and logs it a second time,
        // while going back from the characters to the hub logs nothing.
        Assert.Equal(
            ["character_panel_open", "play_panel_open", "slot_machine_panel_open", "play_panel_open"],
            game.Events.Select(each => each.Name)
        );
    }

    [Fact]
    public void A_scene_change_blocks_input_saves_restarts_the_music_and_cannot_be_frozen()
    {
        using var game = TestGame.AtHub();
        // Both are held from before the change, so that the checks below can tell the old scene
        // and track from new ones of the same name.
        var (oldScene, oldMusic) = (Scenes.Current!, Sound.Playing.Single());
        game.Wallet.stellarJade.amount = 77;
        SceneLoader.Instance.LoadScene(SceneLoader.Hub);
        game.Frames(5);
        // Stops game time in the middle of the change. The fade and the load must run on
        // regardless, and the new scene must set the scale back to 1.
        Time.Scale = 0;
        Assert.False(game.CanClick("Characters"));

        game.WaitUntil(() => oldScene.IsDestroyed, patience: 0.5f);
        Assert.True(game.CanClick("Characters"));
        Assert.Equal((1, 77, 77), (Time.Scale, game.SavedFile.stellarJade, game.Wallet.stellarJade.amount));
        game.Wait(0.5f);
        Assert.Equal(0, SceneLoader.Instance.blackCover.Alpha);
        Assert.False(oldMusic.IsPlaying);
        Assert.Equal(["backgroundTheme"], game.Music);
    }

    [Theory]
    [InlineData("shell/moon", SceneLoader.Hub, "The hub could not be opened, so the game cannot go on.")]
    [InlineData("flappy/postcard", FlappyGameManager.SceneName, "This part of the game could not be opened.")]
    public void A_scene_that_cannot_be_built_says_so_and_leads_back_to_the_hub_or_out(
        string picture,
        string scene,
        string told
    )
    {
        // The drawing breaks off inside an attribute, so it cannot be parsed when the scene asks
        // for it.
        using var content = new EditedContent(($"art/{picture}.svg", "<svg viewBox=\"0 0 10"));
        using var game = new TestGame(new TestSetup { ContentFolder = content.Folder, Scene = scene });
        // The condition never holds, so the content error is the way out that the test expects.
        // The game then goes on running and shows its message.
        Assert.Throws<ContentException>(() => game.WaitUntil(() => false, patience: 5));
        game.WaitUntil(() => game.ShowsText(told));
        Assert.True(game.ShowsText("What went wrong is written in the game's log."));
        game.Click("OK");
        game.Wait(1.2f);
        // With the hub itself broken there is nowhere to return to, so OK closes the game. From
        // another scene it leads to the hub.
        if (scene == SceneLoader.Hub)
            Assert.True(App.Current.IsClosing);
        else
            Assert.True(Scenes.CurrentName == SceneLoader.Hub && game.CanClick("Characters"));
    }

    [Fact]
    public void Reminders_are_counted_afresh_from_each_visit_and_shown_when_due()
    {
        using var game = TestGame.AtHub();
        game.Host.Now = new DateTime(2030, 3, 2, 23, 50, 0);
        game.Restart();
        // The visit is on 2 March, so the first reminder falls two calendar days on, at 19:00 on 4
        // March, though that is less than 48 hours away. The rest follow every second day up to i
        // = 6, on 16 March with ID 1006.
        var expected = Enumerable
            .Range(0, 7)
            .Select(i => (1000 + i, "HighPrior_channel", new DateTime(2030, 3, 4 + 2 * i, 19, 0, 0)));
        Assert.Equal(
            expected,
            Device.Notifications.Scheduled.Select(each =>
                (each.Id, each.ChannelId, each.Notification.FireTime)
            )
        );

        // One second before the first reminder is due, so the wait carries the clock past it and
        // no further than that one.
        game.Host.Now = new DateTime(2030, 3, 4, 18, 59, 59);
        game.Wait(3);
        Assert.Equal("Adventure Awaits... Or Nah?", Assert.Single(game.Host.Notified).Title);
    }
}
