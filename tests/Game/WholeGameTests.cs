/*
 * Plays the whole game through its buttons three times, under three locales, and demands the same
 * files and requests from each run. PlayIn sets the locale, starts a new game and calls the stages
 * in a fixed order: pulls, minigames, shop, then the online services. The order matters, since
 * later stages use what earlier ones leave behind, such as the characters pulled and the screen
 * last shown. It then restarts the game, compares the save and returns the trace.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ZestyRoamer.Gacha;
using ZestyRoamer.Minigames;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

/// <summary>One newcomer's whole evening, from an empty data folder to a restart.</summary>
public partial class WholeGameTests
{
    /// <summary>
    /// German writes a decimal comma, and Turkish changes the case of "i" differently. Number
    /// formatting or case conversion that follows the current culture would therefore show up as a
    /// difference from the English trace.
    /// </summary>
    [Fact]
    public void A_newcomer_plays_everything_and_no_locale_changes_a_file_or_a_request()
    {
        var traces = new[] { "en-US", "de-DE", "tr-TR" }.Select(PlayIn).ToList();
        Assert.Equal(traces[0], traces[1]);
        Assert.Equal(traces[0], traces[2]);
    }

    /// <summary>Gives all that the game wrote and sent.</summary>
    static List<string> PlayIn(string locale)
    {
        // Put back in the finally block even when a step fails, or the locale would leak into
        // whatever runs next on this thread.
        var outer = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            using var game = TestGame.Start(new TestSetup { IsFirstStart = true, IsOnline = true });
            game.ClickThrough("Accept", "Allow ads");
            PullAndSpoil(game);
            PlayTheMinigames(game);
            GoShopping(game);
            GoOnline(game);

            game.App.SetPaused(true);
            // Taken after the pause and before the restart, so the record read back from disk must
            // match it in full.
            string before = Json.Write(game.Save);
            game.Restart();
            Assert.Equal(before, Json.Write(game.Save));
            // The sign-in must survive the restart, and no first-start question may cover the main
            // screen again.
            Assert.NotNull(game.Token);
            Assert.True(game.CanClick("Warp ×10"));

            // Neither the listing of a folder nor the sending of requests has a dependable order,
            // so both are sorted, by character code, because a sort by culture would itself vary
            // with the locale.
            var files = Directory
                .GetFiles(game.Folder, "*.json*")
                .Order(StringComparer.Ordinal)
                .Select(File.ReadAllText);
            var requests = game
                .Network.Sent("/")
                .Select(request => request.Path + Token().Replace(request.Body, ""))
                .Order(StringComparer.Ordinal);
            // The queries above run only here, while the game and its folder still exist.
            return [.. files, .. requests];
        }
        finally
        {
            CultureInfo.CurrentCulture = outer;
        }
    }

    static void PullAndSpoil(TestGame game)
    {
        // A pull need not contain a character, so it is repeated until one is owned; the wardrobe
        // below needs one.
        while (game.Save.GetNumerOfObtainedCharacters() == 0)
            game.ClickThrough("Warp ×10", "Skip", "Continue");
        game.ClickThrough("Characters", "Wardrobe");
        string shown = CharacterHandler.Instance!.currentCharacter!.itemID;
        game.Click(game.Find<CostumesPanel>().currentSpawnedCostumes[0].button);
        // The click on the first costume must leave the shown character without a body piece.
        Assert.DoesNotContain(game.Save.GetEquippedClothings(shown), piece => piece.type == ClotheType.Body);
        game.ClickThrough("Gifts tab", "Stellar Jade", "Back", "Back");
        Assert.Contains(game.Heard, sound => sound.EndsWith("Emotion"));
    }

    static void PlayTheMinigames(TestGame game)
    {
        game.ClickThrough("Play", "Lucky Carriage", "Let's play!", "Roll");
        // The roll can end on either button, depending on the prize, so the wait accepts both and
        // Escape closes whichever screen came up.
        game.WaitUntil(() => game.CanClick("OK") || game.CanClick("Continue"));
        game.Wait(2);
        game.Press(Key.Escape);
        game.Wait(0.5f);

        game.ClickThrough("Back", "Fruit Jar", "Let's play!");
        var fruit = new FruitJarPlayer(game);
        // Ends only when the jar overflows and the run sets gameOver itself.
        while (!fruit.Run.gameOver)
            fruit.DropAnywhere();
        LeaveResult();
        Assert.Single(game.SavedFile.suikaHighscores);

        int jade = game.Wallet.stellarJade.amount;
        game.ClickThrough("Play", "Lantern Run", "Let's play!", "Start");
        var runner = new MazeBot(game);
        for (int i = 0; i < 120; i++)
            runner.Step();
        var maze = PacmanGameManager.Instance;
        // The bot might survive for a long time, so a chaser is put on the player's own position
        // in Chase state, which forces the catch.
        var (chaser, player) = (maze.Blinky, maze.player);
        (chaser.Node.Position, chaser.ghostState) = (player.Node.Position, GhostState.Chase);
        game.WaitUntil(() => game.CanClick("No thanks"));
        game.Click("No thanks");
        LeaveResult();
        // Compares the file on disk, not the wallet in memory, so the reward must have been
        // written.
        Assert.True(game.SavedFile.stellarJade > jade);

        // The result screen needs time before its Home button can be used.
        void LeaveResult()
        {
            game.Wait(3.5f);
            game.ClickThrough("Home");
        }
    }

    static void GoShopping(TestGame game)
    {
        game.ClickThrough("More stellar-jade", "Free Jades", "Shop", "Buy 10 costumes", "OK", "Buy Stelle");
        game.Wait(1);
        game.ClickThrough("Continue");
        // At least ten rather than exactly ten, because the pulls may have given costumes before.
        Assert.True(game.Save.HasObtainedItem("Stelle") && game.Save.GetNumerOfObtainedCostumes() >= 10);
    }

    static void GoOnline(TestGame game)
    {
        game.ClickThrough("Account", "Sign in");
        game.Type("E-mail", TestServices.Email);
        game.Type("Password", TestServices.Password);
        game.ClickThrough("Sign up");
        // A varying number of windows can open after the sign-up, so they are closed until the
        // button beneath is free.
        while (!game.CanClick("More tapir-coin"))
            game.ClickThrough("Close");

        game.ClickThrough("More tapir-coin");
        game.Type("Coins", "10");
        game.ClickThrough("Convert", "Close", "Tailor", "Buy", "OK", "OK", "Order a costume");
        game.Type("Description", "A cape made of toast");
        game.ClickThrough("Send order", "OK", "OK");
        while (!game.CanClick("Studio"))
            game.ClickThrough("Back");
        // The upper bound comes to 139, so the balance must have dropped by what was spent above,
        // and something must be left.
        Assert.InRange(CreditManager.Instance.CurrentBalance, 1, 250 - 10 - 100 - 1);

        // The name does not match the pattern for the trace, so the picture is not compared
        // between locales.
        string picture = Path.Combine(game.Folder, "picture.png");
        File.WriteAllBytes(picture, Art("items/banana").ToTexture(64).EncodePng());
        // Must be set before the click, as it is the host's answer when the game asks for a file.
        game.Host.Picks = new DialogAnswer(picture);
        game.ClickThrough("Studio", "Choose a picture", "Next");
        game.Drag(new Vector2(-100, 0), new Vector2(-117, -22));
        game.ClickThrough("Done");
        game.Type("Banner name", "Istanbul Express");
        game.ClickThrough("Create banner", "OK");
        Assert.Contains("Your banner was created successfully", game.Texts);

        game.ClickThrough("OK", "Account", "Cloud save", "Save to cloud", "Confirm");
        // Reads the save back from the service instead of relying on the message on screen.
        Assert.Equal(
            game.Wallet.stellarJade.amount,
            game.Await(DataPersistenceManager.instance.GetDataFromCloud())!.stellarJade
        );
        while (!game.CanClick("Showcase"))
            game.ClickThrough("Close");

        game.ClickThrough("Showcase", "100000001");
        Assert.True(game.ShowsText("Night Owl") && game.CanClick("Share"));
    }

    // Tokens and purchase ids are new in every run.
    [GeneratedRegex("\"(refresh_token|purchase_id)\":\"[^\"]*\"")]
    private static partial Regex Token();
}
