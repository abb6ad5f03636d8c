namespace ZestyRoamer.LocalServices;

/// <summary>A banner's picture is a PNG of 800 by 800.</summary>
static class BannerPicture
{
    const int Side = 800;

    // The most that a picture of this size can take, noise and all.
    const int MostBytes = 3 << 20;

    /// <summary>The file in a data URL, or else a <see cref="Refusal"/>.</summary>
    public static byte[] Read(string dataUrl)
    {
        var picture = PngPicture.Read(dataUrl, MostBytes, Side * Side);
        return picture is { Width: Side, Height: Side }
            ? picture.File
            : throw new Refusal($"The picture must be a whole PNG of {Side} by {Side}.");
    }
}
