using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Desktop;

/// <summary>Settles where the game's clients go, and runs the local services for those that have nowhere.</summary>
sealed class GameServices : IDisposable
{
    readonly LoopbackServices? local;

    /// <param name="address">From the command line; it holds over the settings.</param>
    public GameServices(AppSetup setup, string? address)
    {
        Settings = GameSettings.Load(setup.ContentFolder);
        if (address != null)
            Settings = Settings.AllServedFrom(address.TrimEnd('/'));
        else if (Settings.NeedsLocalServices)
        {
            local = new LoopbackServices(new ServiceSetup(setup.DataFolder, setup.WallClock, setup.Logger));
            Settings = Settings.RestServedFrom(local.Address);
        }
    }

    public GameSettings Settings { get; }

    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public void Dispose() => local?.Dispose();
}
