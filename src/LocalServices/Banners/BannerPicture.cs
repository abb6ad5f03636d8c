using System.Buffers.Binary;

namespace ZestyRoamer.LocalServices;

/// <summary>A banner's picture is a PNG of 800 by 800. Its head and its end are checked; it is never unpacked.</summary>
static class BannerPicture
{
    const int Side = 800;
    const int MostBytes = 3 << 20;

    static readonly byte[] Head = [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8];
    static readonly byte[] End = [.. "IEND"u8, 0xae, 0x42, 0x60, 0x82];

    /// <summary>The file in a data URL, or else a <see cref="Refusal"/>.</summary>
    public static byte[] Read(string dataUrl)
    {
        byte[] png = PngDataUrl.Decode(dataUrl, MostBytes);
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
