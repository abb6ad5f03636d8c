/*
 * Holds the one app id that these services accept, and refuses a request that names any other with
 * a 404.
 */
namespace ZestyRoamer.LocalServices;

/// <summary>The one app that these services know.</summary>
static class GameApp
{
    public const string Id = "com.tapirclover.byway";
    public const string LoginLink = Id + "://login-callback/";

    public static void Require(string appId)
    {
        if (appId != Id)
            throw new Refusal("There is no such app.", StatusCodes.Status404NotFound);
    }
}
