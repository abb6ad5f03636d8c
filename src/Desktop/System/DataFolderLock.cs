namespace ZestyRoamer.Desktop;

/// <summary>One game per data folder. The system lets go of the lock however the process ends.</summary>
static class DataFolderLock
{
    // EWOULDBLOCK on Linux and on macOS; a sharing violation on Windows.
    static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Null when the folder cannot be written: the game then plays on, and logs each save that fails.</summary>
    public static FileStream? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(
                Path.Combine(folder, "lock"),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException error) when (HeldByAnother.Contains(error.HResult))
        {
            throw new LaunchException($"It is already running with the data folder {folder}.");
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            return null;
        }
    }
}
