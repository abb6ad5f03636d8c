using System.Text.Json;

namespace ZestyRoamer;

/// <summary>The save record as indented JSON in one file.</summary>
public sealed class FileDataHandler(string dataDirPath, string dataFileName)
{
    // A file that could not be read in full must be copied aside before anything is written over it.
    bool mustKeepAside;
    string? reportedText;

    public string FullPath => Path.Combine(dataDirPath, dataFileName);

    /// <summary>Set by a load that found a file it could not read in full, the first time it found that file.</summary>
    public SaveDamage? Damage { get; private set; }

    /// <summary>Null when there is no file, or none that can be read. A value that cannot be read keeps its default.</summary>
    public GameData? Load()
    {
        Damage = null;
        string text;
        try
        {
            if (!File.Exists(FullPath))
                return null;
            text = File.ReadAllText(FullPath);
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Error occured when reading data from file: {FullPath}\n{error.Message}");
            mustKeepAside = true;
            return null;
        }
        List<string> unreadable = [];
        var record = Json.Salvage<GameData>(text, unreadable);
        if (unreadable.Count == 0)
        {
            mustKeepAside = false;
            return record;
        }
        Log.Error(
            $"Error occured when reading data from file: {FullPath}\nCould not read {string.Join(", ", unreadable)}"
        );
        // Every scene load reads the file again, but the player hears of it once.
        if (text != reportedText)
        {
            reportedText = text;
            mustKeepAside = true;
            Damage = new SaveDamage(record == null, TryKeepAside() ?? FullPath);
        }
        return record;
    }

    /// <summary>False when the file could not be written; the old one is then untouched.</summary>
    public bool Save(GameData data)
    {
        Log.Info(FullPath);
        try
        {
            if (mustKeepAside && File.Exists(FullPath))
                AtomicFile.KeepAside(FullPath);
            mustKeepAside = false;
            AtomicFile.WriteText(FullPath, JsonSerializer.Serialize(data, Json.Indented));
            return true;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Error occured when saving data to file: {FullPath}\n{error.Message}");
            return false;
        }
    }

    string? TryKeepAside()
    {
        try
        {
            string aside = AtomicFile.KeepAside(FullPath);
            mustKeepAside = false;
            return aside;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Could not keep {FullPath} aside: {error.Message}");
            return null;
        }
    }
}

/// <summary>A save file that could not be read in full, and where it is kept as it was.</summary>
public sealed record SaveDamage(bool IsWhollyLost, string KeptAt);
