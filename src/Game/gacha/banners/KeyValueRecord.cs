using System.Text.Json.Serialization;

namespace ZestyRoamer.Gacha;

public sealed class KeyValuePairData
{
    public string key = "";
    public string value = "";
}

/// <summary>A side file's list of texts by key. Each file has its own name for the list.</summary>
public abstract class KeyValueRecord : IJsonOnDeserialized
{
    public void AddData(string key, string value)
    {
        if (Find(key) is { } entry)
            entry.value = value;
        else
            Entries().Add(new KeyValuePairData { key = key, value = value });
    }

    public string? GetData(string key) => Find(key)?.value;

    // A file may hold null for the list or for an entry.
    void IJsonOnDeserialized.OnDeserialized() => (Entries() ??= []).RemoveAll(entry => entry?.key == null);

    protected abstract ref List<KeyValuePairData> Entries();

    KeyValuePairData? Find(string key) => Entries().Find(entry => entry.key == key);
}
