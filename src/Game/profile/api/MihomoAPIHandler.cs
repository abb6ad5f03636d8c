namespace ZestyRoamer.Profile;

/// <summary>The client of the public profile API.</summary>
public sealed class MihomoAPIHandler
{
    /// <summary>Null after any failure, which is logged unless it is the timeout.</summary>
    public async Task<PlayerProfileData?> GetPlayerInfo(string uid, float timeout, Action? onTimedOut = null)
    {
        string url =
            $"{GameSettings.Current.ProfileService}/sr_info_parsed/{Uri.EscapeDataString(uid)}?lang=en";
        var reply = await Web.Send(
            WebCall.Get(url) with
            {
                Timeout = timeout,
                Headers = new() { ["User-Agent"] = "ZestyRoamer-" + uid },
            }
        );
        if (reply.Outcome == WebOutcome.TimedOut)
        {
            onTimedOut?.Invoke();
            return null;
        }
        if (!reply.Succeeded)
            return Failed("Error: " + reply.Error);

        Log.Info(reply.Text);
        if (reply.Text == "")
            return Failed("Error: Response is empty");
        try
        {
            return PlayerProfileData.Parse(reply.Text) ?? Failed("Error: Failed to deserialize response");
        }
        catch (Exception error)
        {
            return Failed("Exception: " + error.Message);
        }
    }

    static PlayerProfileData? Failed(string message)
    {
        Log.Error(message);
        return null;
    }
}
