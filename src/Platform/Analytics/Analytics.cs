/*
 * Stamps each app event with the current time, appends it to the log file as JSON, then hands the
 * same entry to the subscribers of Logged.
 */
namespace ZestyRoamer.Platform;

/// <summary>App events, kept as JSON lines in a bounded local file. Nothing leaves the machine.</summary>
public sealed class Analytics(string path)
{
    public const string ContentId = "fb_content_id";
    public const string Description = "fb_description";

    readonly BoundedLogFile file = new(path);

    public event Action<AppEvent>? Logged;

    /// <summary>
    /// Files both texts under the fixed keys above and passes on to the general overload.
    /// </summary>
    public void LogAppEvent(string name, float? value, string contentId, string description) =>
        LogAppEvent(name, value, new() { [ContentId] = contentId, [Description] = description });

    public void LogAppEvent(string name, float? value = null, Dictionary<string, object>? parameters = null)
    {
        // Missing parameters become an empty dictionary, so subscribers need no null check.
        var entry = new AppEvent(Time.UtcNow, name, value, parameters ?? []);
        // Written before the event is raised, so a subscriber that throws cannot keep the entry
        // out of the file.
        file.TryAppend(Json.Write(entry));
        Logged?.Invoke(entry);
    }
}

public sealed record AppEvent(
    DateTimeOffset Time,
    string Name,
    float? Value,
    Dictionary<string, object> Parameters
);
