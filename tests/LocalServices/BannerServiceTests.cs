/*
 * Posts banner uploads to the local service and checks what is answered and what lands in its
 * SQLite file. One test sends damaged uploads before a good one, then reads the banners table to
 * see that the good one alone was stored. The other fills an account up to its limit. Both build
 * their bodies with Banner, whose defaults make an acceptable upload.
 */
using Microsoft.Data.Sqlite;

namespace ZestyRoamer.Tests;

public sealed class BannerServiceTests
{
    const string Route = Studio.Route + "?app_id=" + GameSettings.AppId;
    /// <summary>
    /// Must equal the service's own limit: the loop needs 30 acceptances and the very next upload a
    /// 409.
    /// </summary>
    const int MostPerAccount = 30;

    static readonly byte[] Png = Studio.Flag().Resized(800, 800).EncodePng();

    [Fact]
    public void Only_a_sound_banner_from_a_signed_in_player_is_kept()
    {
        using var game = TestGame.SignedIn();
        byte[] png = Png;
        byte[] noise = new byte[1 << 20];
        // The fixed seed gives the same noise on every run.
        new Random(15).NextBytes(noise);

        // Each body departs from the valid default in one respect, so a refusal points to that
        // respect. The slices follow the PNG layout: 33 bytes are the signature and IHDR chunk,
        // the last 12 the IEND chunk.
        string[] unsound =
        [
            "{}",
            Banner(name: " "),
            Banner(name: new string('n', 65)),
            Banner(x: 1.5),
            Banner(type: "gif"),
            Banner().Replace("base64,", "base64,!"),
            Banner([]),
            Banner(png[..^20]),
            Banner(Studio.Flag().EncodePng()),
            Banner([.. png[..40], .. new byte[3 << 20], .. png[40..]]),
            // The head of an 800 by 800 picture and its end, around noise.
            Banner([.. png[..33], .. noise, .. png[^12..]]),
            Banner([.. png, .. "<html>"u8]),
        ];
        Assert.All(
            unsound,
            body => Assert.InRange(game.Services.Post(Route, body, game.Token).Status, 400, 499)
        );
        Assert.Equal(401, game.Services.Post(Route, Banner(), "forged").Status);
        Assert.Equal(404, game.Services.Post(Route + ".other", Banner(), game.Token).Status);
        Assert.Equal(200, game.Services.Post(Route, Banner(), game.Token).Status);

        // Without pooling, disposal really closes the file instead of leaving a handle on it.
        using var database = new SqliteConnection(
            $"Data Source={game.Folder}/services/services.db;Pooling=false"
        );
        database.Open();
        using var query = new SqliteCommand("SELECT name, pivot_y, png FROM banners", database);
        using var kept = query.ExecuteReader();
        Assert.True(kept.Read());
        Assert.Equal(("Daybreak", 0.25), (kept.GetString(0), kept.GetDouble(1)));
        Assert.Equal(png, (byte[])kept["png"]);
        // A second row would mean that a refused upload was stored anyway.
        Assert.False(kept.Read());
    }

    [Fact]
    public void An_account_keeps_a_bounded_number_of_banners()
    {
        using var game = TestGame.SignedIn();
        string body = Banner();
        for (int i = 0; i < MostPerAccount; i++)
            Assert.Equal(200, game.Services.Post(Route, body, game.Token).Status);
        var refused = game.Services.Post(Route, body, game.Token);
        Assert.Equal(
            (409, $"An account keeps at most {MostPerAccount} banners."),
            (refused.Status, refused["message"])
        );
        // Another account still gets 200, so the limit counts per account.
        Assert.Equal(200, game.Services.Post(Route, body, game.Services.SignUp("nori@example.test")).Status);
    }

    /// <summary>
    /// Only null falls back to Png; an empty array stays an empty payload.
    /// </summary>
    static string Banner(
        byte[]? file = null,
        string name = "Daybreak",
        double x = 0.5,
        string type = "png"
    ) =>
        Json.Write(
            new
            {
                image = $"data:image/{type};base64,{Convert.ToBase64String(file ?? Png)}",
                meta = new
                {
                    CharacterID = "Vesper",
                    BannerName = name,
                    PivotX = x,
                    PivotY = 0.25,
                },
            }
        );
}
