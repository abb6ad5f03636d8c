namespace ZestyRoamer.Platform;

/// <summary>The links through which the system opens the game.</summary>
/// <param name="launchLink">The one that started it, if any.</param>
public sealed class AppLinks(string? launchLink)
{
    public string? LaunchLink => launchLink;

    /// <summary>A link has come while the game runs.</summary>
    public event Action<string>? Activated;

    public void Deliver(string link) => Activated?.Invoke(link);
}
