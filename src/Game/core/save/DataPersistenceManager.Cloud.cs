namespace ZestyRoamer;

// The cloud copy. None of this writes the local file.
public sealed partial class DataPersistenceManager
{
    const string CloudReadFailed = "Error loading data from cloud: ";

    readonly CloudSaveHandler _cloudSaveHandler = new(GameSettings.Current.StorageService);

    /// <summary>The cloud copy to look at: a new player's record when there is none, null when it could not be asked for.</summary>
    public async Task<GameData?> GetDataFromCloud()
    {
        if (TokenOrWarn("User has not logged in") is not { } token)
            return null;
        Log.Info("Getting from cloud");
        try
        {
            if (await _cloudSaveHandler.Load(token) is { } stored)
                return stored;
        }
        catch (CloudException failure) when (!failure.IsEmpty)
        {
            Log.Error(CloudReadFailed + failure.Message);
            return null;
        }
        catch (CloudException) { }
        Log.Info("No save data found from server, returning default data");
        return new GameData();
    }

    /// <summary>Replaces the live record and gives it; null when nothing was loaded, and then nothing has changed.</summary>
    public async Task<GameData?> LoadFromCloud()
    {
        if (TokenOrWarn("User has not logged in") is not { } token)
            return null;
        Log.Info("Load from cloud");
        try
        {
            var stored = await _cloudSaveHandler.Load(token);
            if (stored == null)
                Log.Info("No save data found, initializing data to defaults");
            stored ??= new GameData();
            // Purchases out on this device are this device's to settle; the copy's may long have been delivered.
            stored.pendingPurchases = gameData.pendingPurchases;
            Adopt(stored);
            return gameData;
        }
        catch (CloudException failure)
        {
            Log.Error(CloudReadFailed + failure.Message);
            return null;
        }
    }

    /// <summary>Whether the live record, as it stands now, is small enough to come back from the cloud.</summary>
    public bool FitsTheCloud()
    {
        CollectState();
        return CloudSaveHandler.CanHold(gameData);
    }

    /// <summary>Uploads the live record, and says whether the service took it.</summary>
    public async Task<CloudUpload> SaveToCloud()
    {
        if (TokenOrWarn("User has not logged in yet") is not { } token)
            return CloudUpload.Failed;
        Log.Info("Saving game data to cloud");
        CollectState();
        try
        {
            await _cloudSaveHandler.Save(gameData, token);
        }
        catch (CloudException failure)
        {
            Log.Error("Error saving data to cloud: " + failure.Message);
            return failure.IsFull ? CloudUpload.StoreFull : CloudUpload.Failed;
        }
        onSavingFinish?.Invoke();
        return CloudUpload.Saved;
    }

    string? TokenOrWarn(string warning)
    {
        string? token = player.GetAccessToken();
        if (token == null)
            Log.Warn(warning);
        return token;
    }
}
