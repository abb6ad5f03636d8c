using System.Globalization;

namespace ZestyRoamer.Store;

/// <summary>The tailor service's dates, which come as text and may be anything.</summary>
static class ServiceDate
{
    /// <summary>In UTC when the text names a zone; null when it is no date.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : null;

    /// <summary>The player's calendar day, or the text as it came.</summary>
    public static string Day(string? text) =>
        Read(text) is { } time
            ? (time.Kind == DateTimeKind.Utc ? Time.ToLocal(time) : time).ToString(
                "yyyy-MM-dd",
                CultureInfo.InvariantCulture
            )
            : text ?? "";
}
