namespace ZestyRoamer.Store;

/// <summary>The client of the banner service.</summary>
public static class CreateBannerApiHandler
{
    const string PngPrefix = "data:image/png;base64,";

    /// <param name="callback">Given the service's reply, or "Error: " and what went wrong.</param>
    public static IEnumerable<Wait> UploadBanner(
        string base64Image,
        string characterID,
        string bannerName,
        Vector2 pivot,
        string? accessToken,
        Action<string> callback
    )
    {
        var banner = new BannerData(
            base64Image.StartsWith(PngPrefix, StringComparison.Ordinal)
                ? base64Image
                : PngPrefix + base64Image,
            new MetaData(characterID, bannerName, pivot.X, pivot.Y)
        );
        Log.Info(FormattableString.Invariant($"meta: {characterID} {bannerName} {pivot.X} {pivot.Y}"));
        var sending = Send(banner, accessToken);
        yield return Wait.For(sending);

        var answer = sending.Result;
        callback(answer.Succeeded ? answer.Value! : "Error: " + answer.Reply.Error);
    }

    // A task and not part of the routine, so that the overlay lifts even if the scene is left meanwhile.
    static async Task<Answer<string>> Send(BannerData banner, string? accessToken)
    {
        using var busy = LoadingOverlay.Hold();
        Log.Info(
            "Sending JSON: " + Json.Write(banner with { image = $"({banner.image.Length} characters)" })
        );
        string address = $"{GameSettings.Current.BannerService}/api/v1/banners?app_id={GameSettings.AppId}";
        return await ServiceClient.Send(
            WebCall.Post(address, Json.Write(banner)) with
            {
                Bearer = accessToken,
            },
            "API Error: "
        );
    }

    sealed record BannerData(string image, MetaData meta);

    sealed record MetaData(string CharacterID, string BannerName, float PivotX, float PivotY);
}
