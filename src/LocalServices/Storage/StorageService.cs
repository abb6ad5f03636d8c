using System.Text;
using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>One cloud save for each account. What is inside it is the game's business.</summary>
sealed class StorageService(Database database) : IService
{
    /// <summary>The game reads a reply of at most 16 MiB; the rest is room for the record around the save.</summary>
    public const int LargestSave = (16 << 20) - 1024;

    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS saves (
                account_id TEXT PRIMARY KEY REFERENCES accounts,
                data TEXT NOT NULL
            );
            """;

    public void Map(IEndpointRouteBuilder routes)
    {
        // The game sends its save twice over, as "item" and as "data".
        routes.MapPost("/v1/storage/save", Save).TakesUpTo(2L * LargestSave + BodyLimit.Default);
        routes.MapPost("/v1/storage/load", Load);
    }

    object Save(Player player, CloudSave save)
    {
        GameApp.Require(save.AppId);
        if (save.Data.ValueKind != JsonValueKind.Object)
            throw new Refusal("A save is a JSON object.");
        string data = save.Data.GetRawText();
        if (Encoding.UTF8.GetByteCount(data) > LargestSave)
            throw new Refusal(
                $"A cloud save holds at most {LargestSave} bytes.",
                StatusCodes.Status413PayloadTooLarge
            );
        database.Grow(tx => tx.Run("REPLACE INTO saves VALUES ($1, $2)", player.Id, data));
        return new { message = "Saved" };
    }

    // The save goes back as it was stored: written out again, its text could grow past what the game reads.
    IResult Load(Player player, LoadRequest request)
    {
        GameApp.Require(request.AppId);
        string? data = database.Transact(tx =>
            tx.Text("SELECT data FROM saves WHERE account_id = $1", player.Id)
        );
        return Results.Text(
            data == null
                ? "[]"
                : $$"""[{"app_id":{{JsonSerializer.Serialize(GameApp.Id)}},"data":{{data}}}]""",
            "application/json"
        );
    }

    sealed record CloudSave(string AppId, JsonElement Data);

    sealed record LoadRequest(string AppId);
}
