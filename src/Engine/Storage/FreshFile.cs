namespace ZestyRoamer.Engine;

/// <summary>A file just made under a name of its own, to be written and then moved over the one it replaces.</summary>
public sealed class FreshFile(string path, FileStream stream) : IDisposable
{
    public string Path => path;

    public FileStream Stream => stream;

    /// <summary>Takes the place of whatever is at the destination, a link itself rather than what it leads to.</summary>
    public void MoveTo(string destination) => File.Move(path, destination, overwrite: true);

    public void Dispose() => stream.Dispose();
}
