using SkiaSharp;

namespace ZestyRoamer.LocalServices;

/// <summary>A picture from a player, unpacked in full before it is believed to be one.</summary>
/// <param name="File">The PNG as it came.</param>
sealed record PngPicture(byte[] File, int Width, int Height)
{
    static readonly byte[] End = [.. "IEND"u8, 0xae, 0x42, 0x60, 0x82];

    /// <summary>The picture in a data URL, or else a <see cref="Refusal"/>. The prefix alone gives an empty one.</summary>
    /// <param name="mostPixels">Checked before unpacking, so that a small file cannot ask for a vast canvas.</param>
    public static PngPicture Read(string dataUrl, int mostBytes, int mostPixels)
    {
        byte[] file = PngDataUrl.Decode(dataUrl, mostBytes);
        if (file is [])
            return new(file, 0, 0);
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png } || !file.AsSpan().EndsWith(End))
            throw new Refusal("The picture is not a PNG.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > mostPixels)
            throw new Refusal(
                $"The picture has more than {mostPixels} pixels.",
                StatusCodes.Status413PayloadTooLarge
            );
        using var pixels = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888));
        if (codec.GetPixels(pixels.Info, pixels.GetPixels()) != SKCodecResult.Success)
            throw new Refusal("The picture is damaged.");
        return new(file, width, height);
    }
}
