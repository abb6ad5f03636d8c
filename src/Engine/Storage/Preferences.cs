using System.Globalization;

namespace ZestyRoamer.Engine;

/// <summary>Small values by key. Every change is written through at once.</summary>
public sealed class Preferences
{
    readonly string path;
    readonly Dictionary<string, string?> values;

    public Preferences(string path)
    {
        this.path = path;
        values = Read(path, out string? keptAside);
        KeptAside = keptAside;
    }

    /// <summary>Where the file was copied because some of it could not be read, before it is written over.</summary>
    public string? KeptAside { get; }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        Json.TryWriteFile(path, values);
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            Json.TryWriteFile(path, values);
    }

    // One bad value costs that value alone; the file as it was is kept, since the next change writes over it.
    static Dictionary<string, string?> Read(string path, out string? keptAside)
    {
        keptAside = null;
        string text;
        try
        {
            if (!File.Exists(path))
                return [];
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Could not read {path}: {error.Message}");
            return [];
        }
        List<string> unreadable = [];
        var read = Json.Salvage<Dictionary<string, string?>>(text, unreadable);
        if (unreadable.Count == 0)
            return read!;
        Log.Error($"Could not read {string.Join(", ", unreadable)} of {path}");
        try
        {
            keptAside = AtomicFile.KeepAside(path);
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Could not keep {path} aside: {error.Message}");
        }
        return read ?? [];
    }
}
