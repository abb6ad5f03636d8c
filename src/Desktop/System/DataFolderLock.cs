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
            file = new FileStream(
                Path.Combine(folder, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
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
