using System.Globalization;

namespace ZestyRoamer.Platform;

public sealed record ShareRequest
{
    public string? Subject { get; init; }
    public string? Text { get; init; }
    public Texture? Picture { get; init; }
    public string FileName { get; init; } = "";

    /// <summary>Told, when the sheet closes, how it ended and where the share went.</summary>
    public Action<ShareResult, string>? OnClosed { get; init; }
}

public enum ShareResult
{
    Shared,
    NotShared,
}

/// <summary>A desktop has no share sheet, so ours offers to save the picture and to copy the text. The game draws it.</summary>
public sealed class ShareSheet(string pictureFolder)
{
    string target = "";

    /// <summary>What the open sheet offers; null while it is closed.</summary>
    public ShareRequest? Request { get; private set; }

    public event Action? Changed;

    public void Open(ShareRequest request)
    {
        Close();
        (Request, target) = (request, "");
        Changed?.Invoke();
    }

    /// <summary>Gives the path of the new file, or null when it could not be written.</summary>
    public string? SavePicture()
    {
        if (Request?.Picture is not { } picture)
            return null;
        string stamp = Time.LocalNow.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(pictureFolder, $"{stamp} {Request.FileName}");
        if (!AtomicFile.TryWrite(path, picture.EncodePng()))
            return null;
        target = "file";
        return path;
    }

    public void CopyText() => (Input.Clipboard.Text, target) = (Request?.Text ?? "", "clipboard");

    public void Close()
    {
        if (Request is not { } closed)
            return;
        Request = null;
        Changed?.Invoke();
        closed.OnClosed?.Invoke(target == "" ? ShareResult.NotShared : ShareResult.Shared, target);
    }
}
