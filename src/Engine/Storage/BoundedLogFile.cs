namespace ZestyRoamer.Engine;

/// <summary>A file of lines that cannot grow without end: when full, it becomes the one older file beside it.</summary>
public sealed class BoundedLogFile(string path, long maxBytes = 1 << 20)
{
    readonly Lock gate = new();

    /// <summary>False when the disk would not take the line.</summary>
    public bool TryAppend(string line)
    {
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length > maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception error) when (error.IsFileTrouble())
            {
                return false;
            }
        }
    }
}
