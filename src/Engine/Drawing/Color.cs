/*
 * Holds a colour as four floats and converts it from hex text, and to and from Skia's byte
 * channels. Hex relies on TryHex and throws where that returns false. Channels are clamped only on
 * the way to Skia, so values beyond 0 to 1 pass through Lerp and WithAlpha unchanged.
 */
using System.Globalization;
using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; the "#" is optional.</summary>
    public static Color Hex(string text) =>
        TryHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text is ['#', .. var rest] ? rest : text;
        // The length is tested as well because "fff" parses as a number too.
        bool valid =
            uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits)
            && digits.Length is 6 or 8;
        // Six digits gain an opaque last byte, 336699 becoming 336699ff, so one layout serves both
        // lengths.
        if (digits.Length == 6)
            bits = bits << 8 | 0xff;
        color = new Color(
            (bits >> 24) / 255f,
            (bits >> 16 & 0xff) / 255f,
            (bits >> 8 & 0xff) / 255f,
            (bits & 0xff) / 255f
        );
        return valid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    internal static Color FromSkia(SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// The cast drops the fraction, so the added half rounds to the nearest: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
