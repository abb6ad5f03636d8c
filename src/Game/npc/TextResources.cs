/*
 * Finds text files below the content folder by listing one folder and comparing names, so a
 * missing folder and a missing file both end in Load's ContentException.
 */
namespace TapirFramework.NPC;

/// <summary>The files of content/text, each named by its path without the extension.</summary>
static class TextResources
{
    public static string Load(string path) =>
        LoadAll(Path.GetDirectoryName(path)!).FirstOrDefault(each => each.Name == Path.GetFileName(path)).Text
        ?? throw new ContentException($"text/{path}", "", "there is no such text");

    public static IEnumerable<(string Name, string Text)> LoadAll(string folder)
    {
        string place = Path.Combine(Content.Folder, "text", folder);
        string[] files = Directory.Exists(place) ? Directory.GetFiles(place) : [];
        // Lazy: a file is read only when the enumeration reaches it, so Load reads none beyond its
        // match.
        return files.Select(file => (Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
    }
}
