using System.Text.Json;

namespace ZestyRoamer;

/// <summary>The save record as indented JSON in one file.</summary>
public sealed class FileDataHandler(string dataDirPath, string dataFileName)
{
    bool holdsUnreadableSave;

    string FullPath => Path.Combine(dataDirPath, dataFileName);

    /// <summary>Null when there is no file, or none that can be read.</summary>
    public GameData? Load()
    {
        holdsUnreadableSave = false;
        try
        {
            return File.Exists(FullPath)
                ? Json.Read<GameData>(File.ReadAllText(FullPath))
                    ?? throw new JsonException("The file holds no record.")
                : null;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Error occured when reading data from file: {FullPath}\n{error.Message}");
            holdsUnreadableSave = true;
            return null;
        }
    }

    /// <summary>False when the file could not be written; the old one is then untouched.</summary>
    public bool Save(GameData data)
    {
        Log.Info(FullPath);
        try
        {
            if (holdsUnreadableSave)
                KeepAside();
            AtomicFile.WriteText(FullPath, JsonSerializer.Serialize(data, Json.Indented));
            return true;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Error occured when saving data to file: {FullPath}\n{error.Message}");
            return false;
        }
    }

    // It may be someone's whole collection with one bad byte in it.
    void KeepAside()
    {
        if (File.Exists(FullPath))
            File.Move(
                FullPath,
                Enumerable
                    .InfiniteSequence(1, 1)
                    .Select(number => $"{FullPath}.unreadable-{number}")
                    .First(path => !Path.Exists(path))
            );
        holdsUnreadableSave = false;
    }
}
