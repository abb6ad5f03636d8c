/*
 * Holds, for each key, a list of argument texts in memory. LoadData swaps the whole bank for one
 * entry per text resource, so anything added before it is dropped; the other methods read or
 * change that bank, and changes reach the disk only through SaveToDisk.
 */
namespace TapirFramework.NPC;

/// <summary>Argument texts that are known to work, by the player's input, for when the model's own do not.</summary>
public sealed class MemoryBankManager : Component
{
    public string userName = "";

    Dictionary<string, List<string>> bank = [];

    public static MemoryBankManager? Instance => Singleton.Find<MemoryBankManager>();

    public void LoadData(string folder) =>
        bank = TextResources
            .LoadAll(folder)
            .ToDictionary(each => each.Name, each => Json.Read<List<string>>(each.Text) ?? []);

    /// <summary>
    /// TryAdd starts the list of a new key. For a known key it fails, and the text is appended only
    /// if the list lacks it.
    /// </summary>
    public void UpdateMemoryBank(string key, string text)
    {
        if (!bank.TryAdd(key, [text]) && !bank[key].Contains(text))
            bank[key].Add(text);
    }

    /// <summary>
    /// A key whose last text was removed still counts as found, with an empty list.
    /// </summary>
    public bool TryRetrieveFromMemoryBank(string key, out IReadOnlyList<string> texts)
    {
        texts = bank.GetValueOrDefault(key) ?? [];
        return bank.ContainsKey(key);
    }

    public void RemoveFromMemoryBank(string key, int index)
    {
        if (!bank.TryGetValue(key, out var texts))
            throw new KeyNotFoundException($"Key {key} not contained in bank");
        if (index >= texts.Count)
            throw new ArgumentException($"Key {key} does not have {index} memory");
        texts.RemoveAt(index);
    }

    /// <summary>Whatever in the name could be part of a path is percent-encoded.</summary>
    public void SaveToDisk(string userName) =>
        Json.TryWriteFile(
            Path.Combine(DataFolder, "Resources", "MemoryBank", FileNameOf(userName) + ".json"),
            bank
        );

    protected override void OnCreate() => Singleton.TakeOver(this);

    /// <summary>
    /// "a/b" becomes "a%2Fb". The percent sign is encoded as well, so a name that already contains
    /// "%2F" gets a different file.
    /// </summary>
    static string FileNameOf(string name) =>
        string.Concat(
            name.Select(letter =>
                letter is '/' or '\\' or ':' or '%' or '\0' ? $"%{(int)letter:X2}" : $"{letter}"
            )
        );
}
