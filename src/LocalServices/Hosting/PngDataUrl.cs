using System.Buffers.Text;

namespace ZestyRoamer.LocalServices;

/// <summary>How pictures come over the wire.</summary>
static class PngDataUrl
{
    const string Prefix = "data:image/png;base64,";

    /// <summary>The bytes after the prefix, or else a <see cref="Refusal"/>. What they hold is the caller's to check.</summary>
    public static byte[] Decode(string dataUrl, int mostBytes)
    {
        if (
            !dataUrl.StartsWith(Prefix, StringComparison.Ordinal)
            || !Base64.IsValid(dataUrl.AsSpan(Prefix.Length), out int length)
        )
            throw new Refusal("The picture must be a PNG data URL.");
        if (length > mostBytes)
            throw new Refusal("The picture is too large.", StatusCodes.Status413PayloadTooLarge);
        return Convert.FromBase64String(dataUrl[Prefix.Length..]);
    }
}
