namespace ZestyRoamer.Desktop;

/// <param name="IsDevelopmentRun">
/// Given its own folder or services, as a test or a benchmark is: the player's desktop is none of its business.
/// </param>
sealed record LaunchOptions(
    string DataFolder,
    string Scene,
    int? Seed,
    string? Services,
    string? Link,
    bool DevelopmentShortcuts = false,
    bool IsDevelopmentRun = false
)
{
    public static string UsersAppData =>
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
    public static string UsersDataFolder => Path.Combine(UsersAppData, "ZestyRoamer");

    /// <exception cref="LaunchException">An option makes no sense.</exception>
    public void Check()
    {
        if (!ZestyRoamerGame.SceneNames.Contains(Scene))
            throw new LaunchException(
                $"There is no scene \"{Scene}\"; there are {string.Join(", ", ZestyRoamerGame.SceneNames)}."
            );
        if (string.IsNullOrWhiteSpace(DataFolder))
            throw new LaunchException("--data-dir needs a folder.");
        if (Services != null && !GameServices.IsWebAddress(Services))
            throw new LaunchException("--services needs an address that starts with http:// or https://.");
        if (Link != null && AppLinks.IsTooLong(Link))
            throw new LaunchException(
                $"The link is longer than {AppLinks.Longest / 1024} KiB, and was not opened."
            );
        if (Link != null && !Link.Contains("://"))
            throw new LaunchException(
                $"'{TapirFramework.Auth.LoginLink.WithoutTokens(Link)}' is neither an option nor a link. Try --help."
            );
    }
}

/// <summary>A reason not to start, in one line for the player.</summary>
public sealed class LaunchException(string reason) : Exception(reason);
