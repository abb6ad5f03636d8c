using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>Replaces a file in one step: whenever the process dies, it is the old file or the new one.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var fresh = CreateBeside(path);
        try
        {
            fresh.Stream.Write(bytes);
            fresh.Stream.Flush(flushToDisk: true);
            fresh.Stream.Dispose();
            fresh.MoveTo(path);
        }
        catch
        {
            // A full disk should not stay fuller for the attempt.
            File.Delete(fresh.Path);
            throw;
        }
    }

    /// <summary>
    /// A file of a name nobody has used, beside the path, made by this call alone: a name planted in the folder,
    /// a link included, makes it fail rather than write where the link points.
    /// </summary>
    public static FreshFile CreateBeside(string path)
    {
        string name = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6))}.tmp";
        // Shared for deletion, so that Windows lets the open file be moved into place.
        var stream = new FileStream(
            name,
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.Read | FileShare.Delete
        );
        return new FreshFile(name, stream);
    }

    /// <summary>False when the file could not be replaced, which is logged.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteBytes(path, bytes);
            return true;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Could not write {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Copies a file that could not be read in full to the first free "….unreadable-N" beside it.</summary>
    /// <returns>Where the copy is.</returns>
    public static string KeepAside(string path)
    {
        string aside = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"{path}.unreadable-{number}")
            .First(free => !Path.Exists(free));
        File.Copy(path, aside);
        return aside;
    }

    /// <summary>Whether this is the disk's or the file's doing, and so something to log and live with.</summary>
    public static bool IsFileTrouble(this Exception error) =>
        error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException;
}
