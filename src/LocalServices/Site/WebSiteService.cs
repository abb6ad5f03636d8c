/*
 * Serves one fixed HTML page, the terms and privacy text, at a single route. The text is a
 * constant that WebPage.Of puts into the common page frame, so the reply is the same for everyone.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>The one page of the web site that the game cannot do without.</summary>
sealed class WebSiteService : IService
{
    /// <summary>
    /// Tells players what the services keep and how to delete it, so a change to what a service
    /// stores may need a change here. It goes into the page as it stands: tags work, and a literal
    /// &lt; or &amp; has to be written as an entity.
    /// </summary>
    const string Policy = """
        <p>As it is shipped, Zesty Roamer sends nothing off your computer, and nothing in it costs real money.</p>

        <h2>What the game keeps</h2>
        <p>All of it is in the game's data folder:</p>
        <ul>
          <li>your progress, your preferences, your reminders and the pictures that you save;</li>
          <li>a log, and a list of events such as which screens were opened, which are sent to nobody;</li>
          <li>while you are signed in, your session, encrypted with a key in a folder that only you can read.</li>
        </ul>

        <h2>What the services keep</h2>
        <p>You can play without an account. If you make one, the services that are showing you this page keep:</p>
        <ul>
          <li>your e-mail address, which is not checked and never written to;</li>
          <li>hashes of your password and of your sign-in tokens, never the things themselves;</li>
          <li>your cloud save, your coins and purchases, your referral code and the code that you redeemed;</li>
          <li>the costume orders and the banners that you send.</li>
        </ul>
        <p>Their database is in the folder <code>services</code> inside the data folder. If you start the game with
        <code>--services</code>, or put other addresses into its settings, all of that goes to whoever runs the
        services there.</p>

        <h2>Deleting it</h2>
        <p>The game does not delete accounts: its "Delete account" button only signs you out. Deleting the folder
        <code>services</code> removes every account in it, and deleting the data folder removes everything.</p>
        """;

    /// <summary>
    /// Takes no Player, so the page can be read without a token or an account.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/zesty-roamer-privacy-policies/", () => WebPage.Of("Terms and privacy", Policy));
}
