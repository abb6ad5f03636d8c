using System.Globalization;

namespace ZestyRoamer.Engine;

/// <summary>Small values by key. Every change is written through at once.</summary>
public sealed class Preferences(string path)
{
    readonly Dictionary<string, string?> values = Json.TryReadFile<Dictionary<string, string?>>(path) ?? [];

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
}
