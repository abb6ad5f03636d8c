namespace ZestyRoamer.Platform;

public enum Permission
{
    Denied,
    Granted,
}

/// <summary>Lets the player choose one of their own pictures, a dialog at a time.</summary>
public sealed class PicturePicker(IPictureDialog dialog)
{
    bool isOpen;

    /// <summary>There is no dialog on this machine, and the player should be told.</summary>
    public event Action? Unavailable;

    /// <summary>
    /// When granted, <paramref name="picked"/> runs in a later frame with the file's path, or with null when
    /// there is none. When denied, it never runs.
    /// </summary>
    public Permission Pick(Action<string?> picked)
    {
        if (isOpen)
            return Permission.Denied;
        isOpen = true;
        var app = App.Current;
        dialog.Open(answer => app.Post(() => Finish(answer, picked)));
        return Permission.Granted;
    }

    void Finish(DialogAnswer answer, Action<string?> picked)
    {
        isOpen = false;
        if (answer.Failure != null)
        {
            Log.Warn($"This desktop cannot show a file dialog: {answer.Failure}");
            Unavailable?.Invoke();
        }
        picked(answer.Path);
    }
}
