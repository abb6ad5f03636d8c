using System.Buffers.Binary;
using System.Buffers.Text;

namespace ZestyRoamer.LocalServices;

/// <summary>A banner's picture is a PNG of 800 by 800. Its head and its end are checked; it is never unpacked.</summary>
static class BannerPicture
{
    const string Prefix = "data:image/png;base64,";
    const int Side = 800;
    const int MostBytes = 3 << 20;

    static readonly byte[] Head = [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8];
    static readonly byte[] End = [.. "IEND"u8, 0xae, 0x42, 0x60, 0x82];

    /// <summary>The file in a data URL, or else a <see cref="Refusal"/>.</summary>
    public static byte[] Read(string dataUrl)
    {
        if (
            !dataUrl.StartsWith(Prefix, StringComparison.Ordinal)
            || !Base64.IsValid(dataUrl.AsSpan(Prefix.Length), out int length)
        )
            throw new Refusal("The picture must be a PNG data URL.");
        if (length > MostBytes)
            throw new Refusal("The picture is too large.", StatusCodes.Status413PayloadTooLarge);
        byte[] png = Convert.FromBase64String(dataUrl[Prefix.Length..]);
        return IsBannerSized(png)
            ? png
            : throw new Refusal($"The picture must be a whole PNG of {Side} by {Side}.");
    }

    static bool IsBannerSized(ReadOnlySpan<byte> png) =>
        png.StartsWith(Head)
        && png.EndsWith(End)
        && BinaryPrimitives.ReadInt32BigEndian(png[Head.Length..]) == Side
        && BinaryPrimitives.ReadInt32BigEndian(png[(Head.Length + 4)..]) == Side;
}
