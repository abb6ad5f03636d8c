/*
 * Covers the player's record from file to wallet and back: the layout of the save, how damaged
 * files are read and kept aside, what happens when a write fails, and the rules for inventory,
 * history and balances. Most tests start a TestGame on a prepared record or file, act through the
 * game or its DataPersistenceManager, and then compare the live record, the file on disk, the log
 * and the messages shown.
 */
using System.Text.Json.Nodes;

namespace ZestyRoamer.Tests;

public class SaveTests
{
    static DataPersistenceManager Manager => DataPersistenceManager.instance;

    [Fact]
    public void The_file_has_its_keys_in_order_with_numbers_for_kinds_and_comes_back_after_a_restart()
    {
        using var game = TestGame.AtHub();
        // A new player's balances; other tests recognise defaults by the same 100 and 10000.
        Assert.Equal((100, 10000), (game.Wallet.starRailSpecialPass.amount, game.Wallet.stellarJade.amount));
        game.Save.AddItemObtained(new ObtainedItem("Banana", ItemType.Item));
        game.Wallet.stellarJade.amount = 42;
        game.Restart();

        string text = File.ReadAllText(game.SavePath);
        const string keys =
            "hasReceivedFirstTimeLoginReward starRailPass starRailSpecialPass stellarJade goldenTrash fiveStarPityCounter "
            + "fourStarPityCounter guaranteedLimitedFiveStar guaranteedLimitedFourStar fiveStarLightconePityCounter "
            + "fourStarLightconePityCounter guaranteedLightconeLimitedFiveStar guaranteedLightconeLimitedFourStar totalPulls "
            + "fiveStarsPulled fourStarsPulled threeStarsPulled numberOfWins obtainedItems gachaHistory "
            + "characterEquippedClothings obtainedItemsDict suikaHighscores flappyBirdHighscore pendingPurchases "
            + "hasReceivedReferralReward";
        // Compares the keys as a sequence, so a moved, added or renamed one fails here.
        Assert.Equal(keys.Split(' '), JsonNode.Parse(text)!.AsObject().Select(member => member.Key));
        // Pins the two-space indent, bare line feeds and the kind written as a number.
        Assert.Contains(
            "\n    {\n      \"itemID\": \"Banana\",\n      \"quantity\": 1,\n      \"itemType\": 1\n    }",
            text
        );
        // Looks at the raw bytes because ReadAllText would silently swallow a byte order mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(game.SavePath)[0]);
        Assert.Equal(42, game.Wallet.stellarJade.amount);
        Assert.True(game.Save.HasObtainedItem("Banana"));
    }

    /// <summary>
    /// The index of obtained items is once absent and once null; in both cases it must be rebuilt
    /// from the list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(""", "obtainedItemsDict": null""")]
    public void Missing_keys_keep_their_defaults_null_lists_are_empty_and_the_index_is_rebuilt(string index)
    {
        using var game = WithSaveFile(
            $$"""
            { "stellarJade": 5, "unknown": 1, "gachaHistory": null, "suikaHighscores": null,
              "characterEquippedClothings": [{ "characterID": "Pim", "clotheIDs": null }],
              "obtainedItems": [null, { "itemID": "Flower", "quantity": 4, "itemType": 1 }]{{index}} }
            """
        );
        Assert.Equal((5, 100), (game.Wallet.stellarJade.amount, game.Wallet.starRailSpecialPass.amount));
        Assert.True(game.Save.HasObtainedItem("Flower"));
        // The null entry in the list is dropped and Flower keeps its quantity.
        Assert.Equal(4, Assert.Single(game.Save.obtainedItems).quantity);
        Assert.Empty(game.Save.gachaHistory);
        Assert.Empty(game.Save.suikaHighscores);
        Assert.Empty(game.Save.GetEquippedClothings("Pim"));
    }

    /// <summary>
    /// A file cut off midway, an empty one, and valid JSON that holds no record.
    /// </summary>
    [Theory]
    [InlineData("{ \"stellarJade\": 99")]
    [InlineData("")]
    [InlineData("null")]
    public void An_unreadable_save_is_kept_aside_once_and_the_player_is_told_where(string broken)
    {
        using var game = TestGame.Start(
            new TestSetup
            {
                Files = folder =>
                {
                    File.WriteAllText(Path.Combine(folder, "save.json"), broken);
                    // The first name is taken, so the copy must go to number 2 and leave the
                    // earlier one alone.
                    File.WriteAllText(Path.Combine(folder, "save.json.unreadable-1"), "an earlier one");
                },
            }
        );
        Assert.Contains(game.Logged, line => line.StartsWith("Error occured when reading data from file: "));
        Assert.True(game.ShowsText("Your save could not be read"));
        Assert.True(game.ShowsText($"kept at {game.SavePath}.unreadable-2"));
        game.Click("OK");
        // Loading the same broken file again must neither tell the player twice nor make a third
        // copy, which the directory listing below would show.
        Manager.LoadFromLocal();
        game.Wait(0.3f);
        Assert.False(game.ShowsText("could not be read"));

        Manager.SaveToLocal();
        Manager.SaveToLocal();
        // The defaults have replaced the broken text in the save itself, whose old content lives
        // on in the copy.
        Assert.Equal(10000, game.SavedFile.stellarJade);
        Assert.Equal(
            ["an earlier one", broken],
            Directory.GetFiles(game.Folder, "*.unreadable-*").Order().Select(File.ReadAllText)
        );
    }

    /// <summary>
    /// The bad values are a text in place of a number, a number one above int.MaxValue, and, inside
    /// the list, a bad field and an element that is no object.
    /// </summary>
    [Theory]
    [InlineData("""{ "totalPulls": "many", "stellarJade": 5, "goldenTrash": 3 }""", "totalPulls")]
    [InlineData("""{ "stellarJade": 5, "starRailPass": 2147483648, "goldenTrash": 3 }""", "starRailPass")]
    [InlineData(
        """{ "stellarJade": 5, "goldenTrash": 3, "obtainedItems": [{ "itemID": "Flower", "quantity": "lots", "itemType": 1 }, 7] }""",
        "obtainedItems[0].quantity, obtainedItems[1]"
    )]
    public void A_value_that_cannot_be_read_keeps_its_default_and_only_it(string file, string unreadable)
    {
        using var game = WithSaveFile(file);
        var save = game.Save;
        Assert.Equal(
            (5, 3, 0, 0, 100),
            (save.stellarJade, save.goldenTrash, save.totalPulls, save.starRailPass, save.starRailSpecialPass)
        );
        // Flower loses its quantity but stays in the list, while the bare 7 is dropped.
        Assert.Equal(
            file.Contains("Flower") ? ["Flower"] : [],
            save.obtainedItems.Select(entry => entry.itemID)
        );
        // The log names each failing value by its path, with positions in lists counted from 0.
        Assert.Contains(game.Logged, line => line.EndsWith("\nCould not read " + unreadable));
        Assert.True(game.ShowsText("Part of your save could not be read"));
        Assert.Equal(file, File.ReadAllText(game.SavePath + ".unreadable-1"));
        Assert.True(game.ShowsText($"kept at {game.SavePath}.unreadable-1"));
    }

    [Fact]
    public void Nothing_is_written_before_the_first_load()
    {
        // Built with the constructor and not with Start, so no load has happened. Pausing and
        // quitting must then leave the file alone, or an empty record would overwrite the player's
        // 7 jade.
        using var game = new TestGame(new TestSetup { Save = save => save.stellarJade = 7 });
        game.App.SetPaused(true);
        game.App.Quit();
        Assert.Equal(7, game.SavedFile.stellarJade);
    }

    /// <summary>
    /// The order of steps matters: fail a write, try to load, fail again, refuse a quit, then clear
    /// the way and see the writes resume.
    /// </summary>
    [Fact]
    public void A_failed_write_is_told_once_keeps_the_live_record_and_holds_a_quit_until_written_or_let_go()
    {
        using var game = TestGame.AtHub(save => save.stellarJade = 1);
        // A folder in the file's place stops every write, and the reading of it too.
        File.Delete(game.SavePath);
        var obstacle = Directory.CreateDirectory(game.SavePath);
        game.Wallet.stellarJade.amount = 2;
        Manager.SaveToLocal();
        Manager.LoadFromLocal();
        // The load fails as well and must not put defaults over the unsaved 2.
        Assert.Equal(2, game.Wallet.stellarJade.amount);
        // Nothing but the obstacle bears the name: no temporary file is left behind and no copy
        // kept aside.
        Assert.Equal([game.SavePath], Directory.GetFileSystemEntries(game.Folder, "save.json*"));
        Assert.Contains(game.Logged, line => line.StartsWith("Error occured when saving data to file: "));
        game.Wait(0.3f);
        Assert.True(game.ShowsText($"Your progress could not be saved in {game.Folder}."));
        game.Click("OK");
        // A second failure after the first was told stays quiet.
        Manager.SaveToLocal();
        game.Wait(0.3f);
        Assert.False(game.ShowsText("could not be saved"));

        // A quit tries to save first; as that fails, the answer is no and a question opens.
        Assert.False(game.App.MayClose());
        game.Wait(0.3f);
        game.Click("Cancel");
        // Cancel let go of nothing, so the next attempt is held back and asks again.
        Assert.False(game.App.MayClose() || game.App.IsClosing);
        game.Wait(0.3f);
        Assert.True(game.ShowsText("quitting now would lose it"));
        game.Click("OK");
        // OK accepts the loss, and the game closes without a written record.
        Assert.True(game.App.IsClosing);

        obstacle.Delete();
        // Pausing writes the record, now that the path is free.
        game.App.SetPaused(true);
        game.Wallet.stellarJade.amount = 3;
        // The 3 was never written, so loading brings back the 2 from the file.
        Manager.LoadFromLocal();
        Assert.Equal((2, 2), (game.SavedFile.stellarJade, game.Wallet.stellarJade.amount));
        Assert.True(game.App.MayClose());
    }

    [Fact]
    public void Settings_with_a_bad_value_keep_the_others_and_the_player_is_told_where_the_file_is()
    {
        // The pack is a text as it should be; the time is a bare number and cannot be read as one.
        const string file = """{ "CurrentSuikaSkinPack": "pack_sweets", "LastFreeRollTime": 5 }""";
        using var game = TestGame.Start(
            new TestSetup
            {
                Files = folder => File.WriteAllText(Path.Combine(folder, "preferences.json"), file),
            }
        );
        string kept = Path.Combine(game.Folder, "preferences.json.unreadable-1");
        // The bad setting counts as not set at all, while its neighbour keeps its value.
        Assert.Equal(
            ("pack_sweets", false),
            (Prefs.GetString("CurrentSuikaSkinPack"), Prefs.Has("LastFreeRollTime"))
        );
        Assert.True(
            game.ShowsText(
                $"Some of your settings could not be read, and those start afresh.\nThe file as it was is kept at {kept}"
            )
        );
        Assert.Equal(file, File.ReadAllText(kept));
    }

    [Fact]
    public void The_inventory_counts_repeats_keeps_its_index_and_dresses_a_new_character_once()
    {
        using var game = TestGame.AtHub();
        var (save, character) = (game.Save, AssetsManager.Instance.characters[0]);
        var entry = new ObtainedItem(character.itemID, ItemType.Character);
        save.AddItemObtained(entry);
        save.AddItemObtained(new ObtainedItem(character.itemID, ItemType.Character) { quantity = 5 });
        save.AddItemObtained(new ObtainedItem("Stranger", ItemType.Character));
        // A repeat adds one whatever quantity it carries, so 1 + 1 gives 2 and not 6; the second
        // character counted is Stranger.
        Assert.Equal((2, 2), (entry.quantity, save.GetNumerOfObtainedCharacters()));

        // One outfit entry for two characters: Stranger matches no known character and gets none.
        // The unknown clothing id put in front is then skipped on reading, leaving the defaults in
        // their order.
        Assert.Single(save.characterEquippedClothings).clotheIDs.Insert(0, "lost");
        Assert.Equal(character.defaultClothes.clothes, save.GetEquippedClothings(character.itemID));
        Assert.Empty(save.GetEquippedClothings("Stranger"));

        // The quantity falls from 2 to 1 and the item stays; the next removal takes it out of the
        // index too, and the third finds nothing and is logged.
        save.RemoveItemObtained(entry, 1);
        Assert.True(save.HasObtainedItem(character.itemID));
        save.RemoveItemObtained(entry, 1);
        save.RemoveItemObtained(entry, 1);
        Assert.Equal(["Stranger"], save.obtainedItemsDict.Keys);
        Assert.Contains("Trying to remove an item that the player doesn't have", game.Logged);
    }

    [Fact]
    public void An_overlong_history_is_cut_to_its_newest_300_rows()
    {
        // 305 rows and one more make 306, so the six oldest, 0 to 5, go and row 6 comes first.
        var save = new GameData
        {
            gachaHistory =
            [
                .. Enumerable.Range(0, 305).Select(i => new GachaHistoryItem($"{i}", 3, default)),
            ],
        };
        save.AddItemToGachaHistory(new GachaHistoryItem("new", 5, default));
        Assert.Equal(
            (300, "6", "new"),
            (save.gachaHistory.Count, save.gachaHistory[0].itemName, save.gachaHistory[^1].itemName)
        );
    }

    /// <summary>
    /// Three passes cost 3 × 160 = 480; with 479 nothing moves on either side.
    /// </summary>
    [Theory]
    [InlineData(479, false, 479, 0)]
    [InlineData(480, true, 0, 3)]
    public void A_price_is_paid_in_full_or_not_at_all(int jade, bool paid, int jadeLeft, int passes)
    {
        using var game = TestGame.AtHub(save => (save.stellarJade, save.starRailSpecialPass) = (jade, 0));
        Assert.Equal(paid, game.Wallet.ConvertStellarJadeToSpecialPass(3));
        Assert.Equal(
            (jadeLeft, passes),
            (game.Wallet.stellarJade.amount, game.Wallet.starRailSpecialPass.amount)
        );
        Assert.Equal(!paid, game.Logged.Contains("Not enough StellarJade"));
    }

    [Fact]
    public void No_balance_is_ever_negative_or_wrapped()
    {
        using var game = WithSaveFile(
            """{ "stellarJade": -1294957296, "starRailSpecialPass": 5, "goldenTrash": 2147483646 }"""
        );
        var wallet = game.Wallet;
        // A negative balance in the file is read as zero.
        Assert.Equal(0, wallet.stellarJade.amount);
        wallet.stellarJade.amount = 10000;
        Assert.False(wallet.Consume(new Currency(CurrencyType.StellarJade, -500)));
        // 13421773 × 160 is 2147483680, just past int.MaxValue; in wrapped 32-bit arithmetic the
        // price would turn negative and seem affordable.
        Assert.False(wallet.ConvertStellarJadeToSpecialPass(13421773));
        Assert.False(wallet.ConvertStellarJadeToSpecialPass(-2));
        Assert.False(wallet.Add(CurrencyType.StellarJade, -1));
        // 2147483646 + 2 would overflow and is refused whole, while adding 1 lands exactly on the
        // largest int.
        Assert.False(wallet.Add(CurrencyType.GoldenTrash, 2));
        Assert.True(wallet.Add(CurrencyType.GoldenTrash, 1));
        Assert.Equal(
            (10000, 5, int.MaxValue),
            (wallet.stellarJade.amount, wallet.starRailSpecialPass.amount, wallet.goldenTrash.amount)
        );
        // One line for each of the five refusals above.
        Assert.Equal(
            5,
            game.Logged.Count(line => line.EndsWith("was refused: the amount is negative or too large"))
        );
    }

    static TestGame WithSaveFile(string text) =>
        TestGame.Start(
            new TestSetup { Files = folder => File.WriteAllText(Path.Combine(folder, "save.json"), text) }
        );
}
