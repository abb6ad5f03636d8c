/*
 * Asks the service for one account and has ServiceClient turn the text into a PlayerProfileData,
 * with an empty or null reply raised as unreadable.
 */
namespace ZestyRoamer.Profile;

/// <summary>The client of the public profile API.</summary>
public sealed class MihomoAPIHandler
{
    /// <summary>The profile, or how the request failed, which is logged.</summary>
    public async Task<Answer<PlayerProfileData>> GetPlayerInfo(
        string uid,
        float timeout,
        Action? onTimedOut = null
    )
    {
        // Escaping keeps the uid within one path segment. The language matters, since stats and
        // skills are looked up by English names.
        string url =
            $"{GameSettings.Current.ProfileService}/sr_info_parsed/{Uri.EscapeDataString(uid)}?lang=en";
        var answer = await ServiceClient.Ask(
            WebCall.Get(url) with
            {
                Timeout = timeout,
                Headers = new() { ["User-Agent"] = "ZestyRoamer-" + uid },
            },
            text =>
            {
                Log.Info(text);
                if (text == "")
                    throw new UnreadableReply("Error: Response is empty");
                // Parse gives null only when the JSON is a bare null; malformed JSON throws inside
                // it.
                return PlayerProfileData.Parse(text)
                    ?? throw new UnreadableReply("Error: Failed to deserialize response");
            },
            failure: "Error: ",
            fault: "Exception: ",
            onTimedOut
        );
        return answer;
    }
}
