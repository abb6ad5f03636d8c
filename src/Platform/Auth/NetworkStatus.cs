namespace ZestyRoamer.Platform;

public static class NetworkStatus
{
    // The client is not published before this is known, so it must not take long.
    const float Patience = 10;

    /// <summary>Whether that address answers with a success status. If not, the reason is logged.</summary>
    public static async Task<bool> Probe(string url)
    {
        var reply = await Web.Send(WebCall.Get(url) with { Timeout = Patience });
        if (!reply.Succeeded)
            Log.Info(reply.Error);
        return reply.Succeeded;
    }
}
