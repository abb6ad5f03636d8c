using System.Reflection;

namespace ZestyRoamer.Engine;

/// <summary>The authored content. A label is a folder of content/data; each asset in it is built once and shared.</summary>
public sealed class ContentLibrary
{
    readonly Dictionary<string, List<AssetEntry>> labels = [];
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, Type> assetTypes;

    internal ContentLibrary(string folder, Assembly? gameTypes)
    {
        Folder = folder;
        assetTypes = typeof(Asset)
            .Assembly.GetExportedTypes()
            .Union(gameTypes?.GetExportedTypes() ?? [])
            .Where(type => type.IsSubclassOf(typeof(Asset)))
            .ToDictionary(type => type.Name);
    }

    public string Folder { get; }

    public IEnumerable<string> Labels =>
        Directory.GetDirectories(Path.Combine(Folder, "data")).Select(path => Path.GetFileName(path));

    /// <summary>The content folder beside the executable or, in a working copy, above it.</summary>
    public static string FindShippedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (
                Path.Combine(folder.FullName, "content") is var content
                && Directory.Exists(Path.Combine(content, "art"))
            )
                return content;
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }

    /// <summary>A load of every asset of that type under a label, to be stepped a little each frame.</summary>
    public AssetLoad<T> BeginLoad<T>(string label, Action<T> onArrival)
        where T : Asset => new(() => EntriesOf<T>(label), onArrival);

    /// <summary>Every asset of that type under a label, at once, in the order of the files' names.</summary>
    public List<T> LoadAll<T>(string label)
        where T : Asset => EntriesOf<T>(label).ConvertAll(entry => (T)entry.Build());

    /// <summary>The asset "label/name".</summary>
    public T Get<T>(string reference)
        where T : Asset =>
        Find(reference) as T
        ?? throw new ContentException($"data/{reference}", "", $"there is no such {typeof(T).Name}");

    /// <summary>The picture "folder/file" of content/art, or its one layer "folder/file#id".</summary>
    public Sprite GetSprite(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = new Sprite(path, VectorArt.Open(Path.Combine(Folder, "art"), path));
        return sprite;
    }

    internal Asset? Find(string reference) =>
        reference.Split('/', 2) is [var label, var name]
            ? Entries(label).Find(entry => entry.Name == name)?.Build()
            : null;

    List<AssetEntry> EntriesOf<T>(string label) =>
        Entries(label).FindAll(entry => entry.Type.IsAssignableTo(typeof(T)));

    List<AssetEntry> Entries(string label)
    {
        if (labels.TryGetValue(label, out var known))
            return known;
        string folder = Path.Combine(Folder, "data", label);
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var entries = files
            .Order(StringComparer.Ordinal)
            .SelectMany(file =>
                AssetEntry.ReadFile(file, $"data/{label}/{Path.GetFileName(file)}", assetTypes)
            )
            .ToList();
        if (entries.GroupBy(entry => entry.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new ContentException(twins.Last().File, "name", $"\"{twins.Key}\" is used twice");
        return labels[label] = entries;
    }
}
