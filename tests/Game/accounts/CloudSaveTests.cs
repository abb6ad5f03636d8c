/*
 * Checks saving to and loading from the cloud through the account's panel, against test services
 * that hold the stored data. A test starts a signed-in game, usually with the Collector save, goes
 * to the panel with Open, presses a button through Confirm and compares the two columns as strings
 * from Read. Network faults are set on game.Network by path, and stay out of the way of the
 * panel's first read where the test needs that read to work.
 */
using ZestyRoamer.Accounts;
using ZestyRoamer.Gacha;
using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Tests;

public class CloudSaveTests
{
    [Fact]
    public void A_save_is_carried_from_one_data_folder_to_another()
    {
        using var services = new TestServices();
        var install = new TestSetup { Services = services, SignedInAs = TestServices.Email };
        string uploaded;
        // The block ends the first game before the second starts. They share only the services and
        // the account; the second gets no save and so begins as new.
        using (var home = TestGame.Start(install with { Save = Collector }))
        {
            // Two passes cost 320 jade: 1000 becomes 680 and the tickets go from 100 to 102.
            home.Wallet.ConvertStellarJadeToSpecialPass(2);
            // The panel does not show this flag, so it proves that the whole record travels and
            // not only the displayed numbers.
            home.Save.hasReceivedReferralReward = true;
            var panel = Open(home);
            // An empty cloud shows the numbers of a new game, 10000 jade and 100 tickets.
            Assert.Equal(("680 102 9 2 1", "10000 100 0 0 0"), (Read(panel.local), Read(panel.cloud)));
            // Backing out of the question must not touch the local save, which the next comparison
            // confirms.
            home.Click("Load from cloud");
            home.Click("Cancel");
            Confirm(home, "Save to cloud");
            Assert.Equal(("680 102 9 2 1", "680 102 9 2 1"), (Read(panel.local), Read(panel.cloud)));
            uploaded = Json.Write(home.Save);
        }

        using var away = TestGame.Start(install);
        var there = Open(away);
        Assert.Equal(("10000 100 0 0 0", "680 102 9 2 1"), (Read(there.local), Read(there.cloud)));
        Confirm(away, "Load from cloud");
        Assert.Equal(("680 102 9 2 1", 680), (Read(there.local), away.Wallet.stellarJade.amount));
        Assert.True(away.Save.hasReceivedReferralReward);
        Assert.Single(away.Network.Sent("get-user-items"));
        // The loaded record must also have reached the disk, not only the running game.
        away.Restart();
        Assert.Equal(uploaded, Json.Write(away.Save));
    }

    [Fact]
    public void After_a_load_the_character_screen_shows_the_loaded_record()
    {
        using var game = TestGame.SignedIn(Collector);
        // Opens the character screen, notes who is shown and returns to the first panel. The waits
        // let the panels finish changing. The first visit matters: the screen is then already
        // built around Pim and has to be refreshed by the load.
        string VisitCharacters()
        {
            game.Click("Characters");
            game.Wait(0.8f);
            string shown = game.Find<CharacterHandler>().currentCharacter!.itemID;
            PanelSwitcher.Instance!.OpenGachaPanel();
            game.Wait(0.8f);
            return shown;
        }
        var stored = new GameData();
        stored.AddItemObtained(new ObtainedItem("Nori", ItemType.Character));
        // Stored directly at the service under the player's own token, so the cloud holds a record
        // that this game has never seen.
        game.Services.Post(
            "/v1/storage/save",
            Json.Write(new { app_id = GameSettings.AppId, data = stored }),
            game.Token
        );

        Assert.Equal("Pim", VisitCharacters());
        Open(game);
        Confirm(game, "Load from cloud");
        // One press for the cloud panel and one for the account panel beneath it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal("Nori", VisitCharacters());
    }

    [Fact]
    public void A_failed_load_says_so_and_changes_nothing_and_only_an_empty_cloud_shows_new_numbers()
    {
        using var game = TestGame.SignedIn(Collector);
        var panel = Open(game);
        string before = Json.Write(game.Save);
        // Used first with a working network and an empty cloud, where there is nothing to load,
        // and then with each bad reply. In both situations the player is told and the save stays
        // as it was.
        void LoadingFails()
        {
            Confirm(game, "Load from cloud");
            Assert.Contains("Failed to load data from cloud", game.Texts);
            Assert.Equal(before, Json.Write(game.Save));
            game.Click("OK");
        }

        LoadingFails();
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            game.Network.Answer("/storage/load", bad);
            game.Await(panel.OpenSavePanel());
            // A failed read leaves the cloud column blank. Showing a new game's numbers here would
            // pass off an unreachable save as an empty one.
            Assert.Equal(("1000 100 9 2 1", ""), (Read(panel.local), Read(panel.cloud)));
            LoadingFails();
        }
    }

    [Theory]
    [InlineData(BadReply.ErrorStatus)]
    [InlineData(BadReply.Stall)]
    [InlineData(BadReply.Dropped)]
    public void A_failed_upload_is_not_taken_for_a_save(BadReply bad)
    {
        using var game = TestGame.SignedIn();
        Open(game);
        DataPersistenceManager.instance.onSavingFinish += () => Assert.Fail("It was reported as saved.");
        // Set after the panel has opened, so that only the upload meets the fault.
        game.Network.Answer("/storage/save", bad);
        Confirm(game, "Save to cloud");
        Assert.Contains("Failed to save data to cloud", game.Texts);
        Assert.DoesNotContain("save sucessfully", game.Logged);
    }

    [Fact]
    public void The_cloud_keeps_no_save_larger_than_the_game_reads_back()
    {
        using var game = TestGame.SignedIn();
        // Position 28 lies between the quotes of "padding". The text is 30 characters long and the
        // filling is plain ASCII, so the data comes to exactly the wanted number of bytes.
        const string Empty = """{"stellarJade":7,"padding":""}""";
        ServiceReply Upload(int bytes) =>
            game.Services.Post(
                "/v1/storage/save",
                $$"""{"app_id":"{{GameSettings.AppId}}","data":{{Empty.Insert(28, new string('x', bytes - Empty.Length))}}}""",
                game.Token
            );

        Assert.Equal(200, Upload(CloudSaveHandler.LargestSave).Status);
        // One byte over the limit is refused, and the read that follows shows that the largest
        // allowed save is still there and can be loaded.
        Assert.Equal(413, Upload(CloudSaveHandler.LargestSave + 1).Status);
        Assert.Equal(7, game.Await(DataPersistenceManager.instance.GetDataFromCloud())?.stellarJade);
    }

    [Fact]
    public void A_full_cloud_takes_no_save_and_says_so_and_the_save_it_keeps_still_loads()
    {
        using var services = new TestServices(new ServiceLimits { DataCeilingMiB = 1 });
        using var game = TestGame.Start(
            new TestSetup
            {
                Services = services,
                SignedInAs = TestServices.Email,
                Save = Collector,
            }
        );
        var panel = Open(game);
        Confirm(game, "Save to cloud");
        // The filler's 1,048,576 letters alone make up the 1 MiB ceiling. It is stored for another
        // account and still accepted; the ceiling turns away the upload after it.
        string filler = Json.Write(
            new { app_id = GameSettings.AppId, data = new { note = new string('x', 1 << 20) } }
        );
        Assert.Equal(
            200,
            services.Post("/v1/storage/save", filler, services.SignUp("nori@example.test")).Status
        );

        // Makes the local save differ from the stored one: the refused upload must leave 1000 in
        // the cloud, and the load must bring it back over the 5.
        game.Wallet.stellarJade.amount = 5;
        Confirm(game, "Save to cloud");
        Assert.True(game.ShowsText("the cloud is full"));
        Assert.Equal("1000 100 9 2 1", Read(panel.cloud));
        game.Click("OK");
        Confirm(game, "Load from cloud");
        Assert.Equal(1000, game.Wallet.stellarJade.amount);
    }

    [Fact]
    public void A_save_too_large_for_the_cloud_is_not_sent_and_the_player_is_told()
    {
        // 9,437,184 scores, each a digit and a comma in JSON, come to about 18 MiB. The game has
        // to notice this itself, as no upload may be sent.
        using var game = TestGame.SignedIn(save => save.suikaHighscores = [.. Enumerable.Repeat(1, 9 << 20)]);
        Open(game);
        Confirm(game, "Save to cloud");
        Assert.True(game.ShowsText("This save is too large to keep in the cloud"));
        Assert.Empty(game.Network.Sent("/storage/save"));
    }

    [Fact]
    public void A_slow_first_read_does_not_replace_the_numbers_saved_since()
    {
        using var game = TestGame.SignedIn(Collector);
        // Holds back the read that opening the panel starts; the returned delegate releases it
        // later.
        var deliver = game.Network.Delay("/storage/load");
        var panel = Open(game);
        // Lets later reads through, while the first one stays held until after the save.
        game.Network.Mend("/storage/load");
        Confirm(game, "Save to cloud");
        deliver();
        // Gives the late reply time to be handled; without these frames the test would pass before
        // it could do harm.
        game.Frames(3);
        Assert.Equal("1000 100 9 2 1", Read(panel.cloud));
    }

    /// <summary>
    /// Leaves the tickets at their starting 100, so the panel reads "1000 100 9 2 1": two costumes
    /// and one character.
    /// </summary>
    static void Collector(GameData save)
    {
        (save.stellarJade, save.goldenTrash, save.flappyBirdHighscore) = (1000, 9, 31);
        save.obtainedItems =
        [
            new("Pim", ItemType.Character),
            new("hat", ItemType.Costume),
            new("coat", ItemType.Costume),
        ];
    }

    /// <summary>
    /// Starts from the main screen. The two frames let the panel's first read of the cloud come in,
    /// unless a test holds it back.
    /// </summary>
    static CloudSavePanel Open(TestGame game)
    {
        game.Click("Account");
        game.Click("Cloud save");
        game.Frames(2);
        return game.Find<CloudSavePanel>();
    }

    static void Confirm(TestGame game, string button)
    {
        game.Click(button);
        game.Click("Confirm");
        // Waits for both the panel's own loading screen and the general overlay. The patience has
        // to outlast a stalled reply, which ends only with its timeout.
        game.WaitUntil(
            () => !game.Find<CloudSavePanel>().loadingScreen.Active && !LoadingOverlay.IsShown,
            patience: 31
        );
    }

    /// <summary>
    /// Gives jade, tickets, golden trash, costumes and characters, in that order. Trim turns a
    /// blank column, otherwise four spaces, into an empty string.
    /// </summary>
    static string Read(SaveColumn column) =>
        $"{column.stellarJade.Text} {column.ticket.Text} {column.goldenTrash.Text} {column.costume.Text} {column.character.Text}".Trim();
}
