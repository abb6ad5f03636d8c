/*
 * Fills the service's data folder to a small ceiling and checks that writes stop while reads go
 * on. Twelve players save about 1 MiB each at the same time against 4 MiB, so some saves must be
 * refused. A player whose save was kept then tries the other kinds of write, and finally the
 * balance and all the saves are read back.
 */
using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Tests;

public sealed class DataCeilingTests : IDisposable
{
    const string App = GameSettings.AppId;
    const string Save = "/v1/storage/save";
    const long Ceiling = 4 << 20;

    // The largest write of this test, so the most by which the data may pass the ceiling.
    const int SaveBytes = 1 << 20;

    /// <summary>
    /// The limit is given in MiB, so the 4,194,304 bytes are shifted back to 4. The sign-up limit
    /// is raised to leave room for twelve accounts.
    /// </summary>
    readonly TestServices services = new(
        new ServiceLimits { DataCeilingMiB = Ceiling >> 20, SignUpsPerAddressPerHour = 100 }
    );

    public void Dispose() => services.Dispose();

    [Fact]
    public void Saves_sent_at_once_stop_at_the_ceiling_and_what_was_kept_can_still_be_read()
    {
        string[] players = [.. Enumerable.Range(0, 12).Select(i => services.SignUp($"p{i}@example.test"))];
        var statuses = new int[players.Length];
        Parallel.For(0, players.Length, i => statuses[i] = services.Post(Save, SaveOf(i), players[i]).Status);

        Assert.Equal(players.Length, statuses.Count(status => status is 200 or 507));
        Assert.Contains(507, statuses);
        // The lower bound shows that saves were not refused too early, the upper one that racing
        // saves did not all slip past the check together: 4,194,304 to 5,308,416 bytes.
        Assert.InRange(FolderBytes(), Ceiling, Ceiling + SaveBytes + (64 << 10));

        // IndexOf gives -1 if no save was kept, and the indexing below would then throw.
        int kept = Array.IndexOf(statuses, 200);
        // These include bodies far smaller than the first saves, so it is the full folder that
        // refuses them, not their size.
        var writes = new (string Path, string Body)[]
        {
            (Save, Json.Write(new { app_id = App, data = new { stellarJade = 1 } })),
            ("/v1/credit/buy-item", Json.Write(new { item_id = App + ".jadepack.1.items_36", amount = 1 })),
            (
                "/v1/tailor/create-order",
                Json.Write(
                    new
                    {
                        request = new { image = "data:image/png;base64,", message = "A red hat" },
                        app_id = App,
                    }
                )
            ),
            (Studio.Route + "?app_id=" + App, Banner()),
        };
        Assert.All(
            writes,
            write =>
            {
                var reply = services.Post(write.Path, write.Body, players[kept]);
                Assert.Equal((507, "507", "storage_full"), (reply.Status, reply["code"], reply["reason"]));
                Assert.Contains("full", reply["message"]);
            }
        );

        // Reads go on, and give back every save as it was.
        Assert.Equal("250", services.Get("/v1/credit/get-balance", players[kept])["balance"]);
        Assert.All(
            Enumerable.Range(0, players.Length),
            i =>
            {
                var stored = services
                    .Post("/v1/storage/load", Json.Write(new { app_id = App }), players[i])
                    .Body;
                // Runs after the refused small save, so it also shows that this did not replace
                // the text kept earlier.
                Assert.Equal(statuses[i] == 200 ? 1 : 0, stored.AsArray().Count);
                if (statuses[i] == 200)
                    Assert.Equal(SaveText(i), (string)stored[0]!["data"]!["note"]!);
            }
        );
    }

    /// <summary>
    /// Counts whatever files lie in the folder and its subfolders, not the database alone.
    /// </summary>
    long FolderBytes() =>
        new DirectoryInfo(services.Folder)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Sum(file => file.Length);

    static string SaveOf(int player) =>
        Json.Write(new { app_id = App, data = new { note = SaveText(player) } });

    /// <summary>
    /// Each player has a letter, from 'a' for 0 to 'l' for 11, so a save handed to the wrong player
    /// is noticed.
    /// </summary>
    static string SaveText(int player) => new((char)('a' + player), SaveBytes - 16);

    static string Banner() =>
        Json.Write(
            new
            {
                image = "data:image/png;base64,"
                    + Convert.ToBase64String(Studio.Flag().Resized(800, 800).EncodePng()),
                meta = new
                {
                    CharacterID = "Vesper",
                    BannerName = "Daybreak",
                    PivotX = 0.5,
                    PivotY = 0.25,
                },
            }
        );
}
