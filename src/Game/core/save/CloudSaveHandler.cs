using System.Text;
using System.Text.Json;

namespace ZestyRoamer;

/// <summary>The client of the storage service. Every failure is a <see cref="CloudException"/>.</summary>
public sealed class CloudSaveHandler(string address)
{
    /// <summary>In bytes: a load's reply holds the save and a little around it, and must stay readable.</summary>
    public const int LargestSave = WebAccess.LargestReply - 1024;

    // The service's answer when it keeps nothing more, whoever asks.
    const int StoreFullStatus = 507;

    public static bool CanHold(GameData data) => Encoding.UTF8.GetByteCount(Json.Write(data)) <= LargestSave;

    /// <summary>Null when the stored record holds no save.</summary>
    public async Task<GameData?> Load(string accessToken)
    {
        string text = await Post(
            "/v1/storage/load",
            Json.Write(new APIRequest(GameSettings.AppId)),
            accessToken
        );
        Log.Info(text);
        try
        {
            return Json.Read<APIRequest[]>(text) switch
            {
                [{ } stored] => stored.data,
                [] => throw new CloudException("Nothing has been stored yet.") { IsEmpty = true },
                _ => throw new CloudException("The reply is not one cloud record."),
            };
        }
        catch (JsonException garbled)
        {
            throw new CloudException(garbled.Message);
        }
    }

    public async Task Save(GameData data, string accessToken)
    {
        if (!CanHold(data))
            throw new CloudException(
                $"The save is larger than {LargestSave} bytes, and could not be read back."
            );
        string body = Json.Write(new APIRequest(GameSettings.AppId, item: data, data: data));
        Log.Info(body);
        await Post("/v1/storage/save", body, accessToken);
        Log.Info("save sucessfully");
    }

    async Task<string> Post(string path, string body, string accessToken)
    {
        var reply = await Web.Send(WebCall.Post(address + path, body) with { Bearer = accessToken });
        return reply.Succeeded
            ? reply.Text
            : throw new CloudException(reply.Error) { IsFull = reply.Status == StoreFullStatus };
    }

    sealed record APIRequest(string? app_id, GameData? item = null, GameData? data = null);
}

public sealed class CloudException(string message) : Exception(message)
{
    /// <summary>The service is fine; the account has just never saved.</summary>
    public bool IsEmpty { get; init; }

    /// <summary>The service keeps nothing more for now, and what it holds is as it was.</summary>
    public bool IsFull { get; init; }
}
