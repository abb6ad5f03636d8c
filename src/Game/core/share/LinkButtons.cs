/*
 * Opens web pages in the device's browser, either from an address passed in or from one held in
 * the game settings. Row builds the buttons and attaches the component whose methods they call.
 */
using ZestyRoamer;

namespace TapirFramework.Social;

public sealed class URLButtonController : Component
{
    public void OpenURL(string url) => Device.Browser.Open(url);
}

/// <summary>Opens the pages of the maker's other apps.</summary>
public sealed class MarshRedirectButton : Component
{
    /// <summary>A button for each app whose page has an address.</summary>
    public static Node Row()
    {
        var (links, settings) = (new MarshRedirectButton(), GameSettings.Current);
        return Ui.Row(
                gap: 8,
                Ui.LinkButton("Marsh", settings.MarshPage, links.Redirect),
                Ui.LinkButton("Fjord", settings.FjordPage, links.RedirectFjord),
                Ui.LinkButton("TileFuse", settings.TileFuseSite, links.RedirectTileFuse)
            )
            .Having(links);
    }

    /// <summary>
    /// The address is read again at the click, whereas Row reads the settings once, when it builds
    /// the buttons.
    /// </summary>
    public void Redirect() => Device.Browser.Open(GameSettings.Current.MarshPage);

    public void RedirectFjord() => Device.Browser.Open(GameSettings.Current.FjordPage);

    public void RedirectTileFuse() => Device.Browser.Open(GameSettings.Current.TileFuseSite);
}
