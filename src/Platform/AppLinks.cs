namespace ZestyRoamer.Platform;

/// <summary>The links through which the system opens the game.</summary>
/// <param name="launchLink">The one that started it, if any.</param>
public sealed class AppLinks(string? launchLink)
{
    /// <summary>In bytes of UTF-8: the game's own links are a few hundred, a sign-in's included.</summary>
    public const int Longest = 8 * 1024;

    public static bool IsTooLong(string link) => System.Text.Encoding.UTF8.GetByteCount(link) > Longest;

    public string? LaunchLink => launchLink;

    /// <summary>A link has come while the game runs.</summary>
    public event Action<string>? Activated;

    public void Deliver(string link) => Activated?.Invoke(link);
}
