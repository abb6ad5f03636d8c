using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>A file of lines that cannot grow without end: when full, it becomes the one older file beside it.</summary>
/// <remarks>
/// It writes through a file of its own making that it keeps open, so that a link planted at its name, then or
/// later, leads nowhere.
/// </remarks>
public sealed class BoundedLogFile(string path, long maxBytes = 1 << 20)
{
    readonly Lock gate = new();
    FileStream? file;

    /// <summary>False when the disk would not take the line.</summary>
    public bool TryAppend(string line)
    {
        lock (gate)
        {
            try
            {
                file ??= Begin(goOn: true);
                if (file.Length > maxBytes)
                {
                    file.Dispose();
                    file = Begin(goOn: false);
                }
                file.Write(Encoding.UTF8.GetBytes(line + "\n"));
                file.Flush();
                return true;
            }
            catch (Exception error) when (error.IsFileTrouble())
            {
                file?.Dispose();
                file = null;
                return false;
            }
        }
    }

    /// <param name="goOn">Whether the lines already there, when they are a file and not full, stay at the start.</param>
    FileStream Begin(bool goOn)
    {
        var fresh = AtomicFile.CreateBeside(path);
        try
        {
            var old = new FileInfo(path);
            bool isFile = old.Exists && old.LinkTarget == null;
            if (goOn && isFile && old.Length <= maxBytes)
            {
                using var lines = old.OpenRead();
                lines.CopyTo(fresh.Stream);
            }
            else if (isFile)
                File.Move(path, path + ".old", overwrite: true);
            fresh.MoveTo(path);
            return fresh.Stream;
        }
        catch
        {
            fresh.Dispose();
            File.Delete(fresh.Path);
            throw;
        }
    }
}
