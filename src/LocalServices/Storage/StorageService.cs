using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>One cloud save for each account. What is inside it is the game's business.</summary>
sealed class StorageService(Database database) : IService
{
    public string Tables =>
        """
            CREATE TABLE IF NOT EXISTS saves (
                account_id TEXT PRIMARY KEY REFERENCES accounts,
                data TEXT NOT NULL
            );
            """;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v1/storage/save", Save);
        routes.MapPost("/v1/storage/load", Load);
    }

    object Save(Player player, CloudSave save)
    {
        GameApp.Require(save.AppId);
        if (save.Data.ValueKind != JsonValueKind.Object)
            throw new Refusal("A save is a JSON object.");
        database.Transact(tx =>
            tx.Run("REPLACE INTO saves VALUES ($1, $2)", player.Id, save.Data.GetRawText())
        );
        return new { message = "Saved" };
    }

    List<CloudSave> Load(Player player, LoadRequest request)
    {
        GameApp.Require(request.AppId);
        return database.Transact(tx =>
            tx.Rows(
                "SELECT data FROM saves WHERE account_id = $1",
                row => new CloudSave(GameApp.Id, JsonElement.Parse(row.GetString(0))),
                player.Id
            )
        );
    }

    sealed record CloudSave(string AppId, JsonElement Data);

    sealed record LoadRequest(string AppId);
}
