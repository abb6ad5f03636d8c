namespace ZestyRoamer.Desktop;

sealed record LaunchOptions(string DataFolder, string Scene, int? Seed, string? Services)
{
    public static string UsersDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "ZestyRoamer"
        );
}

/// <summary>A reason not to start, in one line for the player.</summary>
public sealed class LaunchException(string reason) : Exception(reason);
