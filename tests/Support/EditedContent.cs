/*
 * Copies the shipped files into a temporary folder and then applies the edits in the order given,
 * so a later edit of the same path wins. The shipped folder is only read.
 */
namespace ZestyRoamer.Tests;

/// <summary>A copy of the shipped content with some files added, replaced or, given null, removed.</summary>
sealed class EditedContent : IDisposable
{
    public EditedContent(params (string Path, string? Text)[] edits)
    {
        string shipped = ContentLibrary.FindShippedFolder();
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
            File.Copy(file, Place(Path.GetRelativePath(shipped, file)));
        foreach (var (path, text) in edits)
        {
            if (text == null)
                File.Delete(Place(path));
            else
                File.WriteAllText(Place(path), text);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("zesty-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>
    /// Creates the parent folder first, because neither copying nor writing a file does so, and
    /// deleting throws if it is missing.
    /// </summary>
    string Place(string path) =>
        Path.Combine(
            Directory.CreateDirectory(Path.Combine(Folder, Path.GetDirectoryName(path)!)).FullName,
            Path.GetFileName(path)
        );
}
