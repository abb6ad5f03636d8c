namespace ZestyRoamer.Platform;

/// <summary>The system's dialog for choosing a picture file.</summary>
public interface IPictureDialog
{
    /// <summary>Answers exactly once, on any thread.</summary>
    void Open(Action<DialogAnswer> answer);
}

/// <param name="Path">Null when the player chose nothing.</param>
/// <param name="Failure">Why the dialog could not be shown, if it could not.</param>
public readonly record struct DialogAnswer(string? Path, string? Failure = null);
