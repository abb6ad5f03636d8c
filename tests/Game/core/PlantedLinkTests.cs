/*
 * Checks that symbolic links lying in the game's folder are not written through. A link is planted
 * at each temporary name and at the growing log's two names, each leading to a file of its own in
 * a second folder; then the game plays, restarts and writes. The targets must keep their text, and
 * the game must still find its own data.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Tests;

public class PlantedLinkTests
{
    /// <summary>The files that the game writes into its folder as it plays, signs in and quits.</summary>
    static readonly string[] Written =
    [
        "save.json",
        "preferences.json",
        "notifications.json",
        "BannerSelectionData.json",
        "variantdata.json",
        "gotrue.cache",
        "analytics.jsonl",
    ];

    [Fact]
    public void A_link_planted_where_the_game_writes_leads_nowhere_and_the_game_writes_its_own_file()
    {
        var victims = Directory.CreateTempSubdirectory("victims-");
        try
        {
            // Beside each file, the name that it was once written through, and for the lines that grow, the file.
            string[] planted =
            [
                .. Written.Select(name => name + ".tmp"),
                "analytics.jsonl",
                "analytics.jsonl.old",
            ];
            using var game = TestGame.Start(
                new TestSetup
                {
                    SignedInAs = TestServices.Email,
                    Files = folder =>
                    {
                        // Victim and link share a name, so a changed text tells which write
                        // followed its link.
                        foreach (string name in planted)
                        {
                            string victim = Path.Combine(victims.FullName, name);
                            File.WriteAllText(victim, "someone else's");
                            File.CreateSymbolicLink(Path.Combine(folder, name), victim);
                        }
                    },
                }
            );
            // These clicks change the banner and variant choices, and the restart takes the game
            // through a quit and a new start.
            game.Click("1.2_storm");
            game.Click("Next variant");
            game.Restart();

            Assert.All(
                planted,
                name => Assert.Equal("someone else's", File.ReadAllText(Path.Combine(victims.FullName, name)))
            );
            // LinkTarget is null for an ordinary file, so a link left in place at a final name
            // would be caught.
            Assert.All(
                Written,
                name => Assert.Null(new FileInfo(Path.Combine(game.Folder, name)).LinkTarget)
            );
            game.Click("1.2_storm");
            // The second variant is still chosen, so the selection was really written and read
            // back.
            Assert.Equal("2 / 3", GachaManager.Instance!.bannerUI.VariantIndexTMP.Text);
        }
        finally
        {
            // The game, declared inside the try, is disposed before this folder goes.
            victims.Delete(recursive: true);
        }
    }
}
