/*
 * Takes a banner upload from a signed-in player, checks it and stores it as a row of that player's
 * account. The checks run from cheap to costly: the app, the texts, the pivot, then the picture,
 * and the database is entered only when all have passed. The limit per account is checked there,
 * beside the insert.
 */
using System.Text.Json.Serialization;

namespace ZestyRoamer.LocalServices;

/// <summary>Checks and keeps the banners that players make. Nothing hands them out again.</summary>
sealed class BannerService(Database database, TimeProvider clock) : IService
{
    const int LongestText = 64;

    /// <summary>A banner for every character twice over, and then some.</summary>
    public const int MostPerAccount = 30;

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS banners (
                id INTEGER PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts,
                character_id TEXT NOT NULL,
                name TEXT NOT NULL,
                pivot_x REAL NOT NULL,
                pivot_y REAL NOT NULL,
                png BLOB NOT NULL,
                created_at INTEGER NOT NULL
            );
            """;

    /// <summary>
    /// A picture of 3 MiB grows to 4 MiB as base64, which leaves 1 MiB of the 5 for the rest of the
    /// body.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapPost("/api/v1/banners", Keep).TakesUpTo(5 << 20);

    object Keep(Player player, string app_id, Upload upload)
    {
        GameApp.Require(app_id);
        var meta = upload.Meta;
        if (!IsShortText(meta.CharacterId) || !IsShortText(meta.BannerName))
            throw new Refusal($"A banner needs a character and a name, of up to {LongestText} letters each.");
        // The pivot is a fraction of the picture's sides, edges included: 0 and 1 pass, 1.01 does
        // not.
        if (meta is not { PivotX: >= 0 and <= 1, PivotY: >= 0 and <= 1 })
            throw new Refusal("The face must lie within the picture.");
        byte[] png = BannerPicture.Read(upload.Image);

        long? id = database.Grow(tx =>
        {
            // Counting in the same transaction as the insert keeps two uploads at once from both
            // taking the last place. With 29 rows the thirtieth goes in; with 30 the answer is a
            // 409.
            if (tx.Number("SELECT count(*) FROM banners WHERE account_id = $1", player.Id) >= MostPerAccount)
                throw new Refusal(
                    $"An account keeps at most {MostPerAccount} banners.",
                    StatusCodes.Status409Conflict
                );
            // NULL lets the database number the row, and RETURNING hands that number back.
            return tx.Number(
                "INSERT INTO banners VALUES (NULL, $1, $2, $3, $4, $5, $6, $7) RETURNING id",
                player.Id,
                meta.CharacterId,
                meta.BannerName,
                meta.PivotX,
                meta.PivotY,
                png,
                clock.GetUtcNow().ToUnixTimeSeconds()
            );
        });
        // The name is not echoed: the game takes any reply with "Error" in it for a failure.
        return new { id, message = "Banner received" };
    }

    static bool IsShortText(string text) => !string.IsNullOrWhiteSpace(text) && text.Length <= LongestText;

    sealed record Upload(string Image, Meta Meta);

    /// <summary>
    /// These names are the keys in the upload's JSON, so the properties can be renamed but the
    /// names cannot.
    /// </summary>
    sealed record Meta(
        [property: JsonPropertyName("CharacterID")] string CharacterId,
        [property: JsonPropertyName("BannerName")] string BannerName,
        [property: JsonPropertyName("PivotX")] double PivotX,
        [property: JsonPropertyName("PivotY")] double PivotY
    );
}
