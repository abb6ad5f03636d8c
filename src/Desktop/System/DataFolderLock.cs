namespace ZestyRoamer.Desktop;

/// <summary>One game per data folder. The system lets go of the lock however the process ends.</summary>
sealed class DataFolderLock : IDisposable
{
    // EWOULDBLOCK on Linux and on macOS; a sharing violation on Windows.
    static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream? file;

    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "lock");
            // Opened through a link, the lock would be a file elsewhere, made there if it was missing.
            if (new FileInfo(path).LinkTarget != null)
                File.Delete(path);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            // A folder that cannot be written is no reason to stop: the game plays on, and logs each save that fails.
            IsAnotherGames = HeldByAnother.Contains(error.HResult);
        }
    }

    public bool IsAnotherGames { get; }

    public void Dispose() => file?.Dispose();
}
