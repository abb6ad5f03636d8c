using System.Globalization;

namespace ZestyRoamer;

/// <summary>The wait between two claims of a free reward, by the device's clock. The last claim is kept as a preference.</summary>
public sealed class Cooldown(string preferenceKey, int hours)
{
    const string SortableFormat = "s";

    (string Text, DateTime? Time) lastClaim = ("", null);

    public bool WasEverClaimed => Prefs.GetString(preferenceKey) != "";

    /// <summary>A stored time that cannot be read keeps the reward locked.</summary>
    public bool IsReady => !WasEverClaimed || Remaining <= TimeSpan.Zero;

    /// <summary>In local time. Null before the first claim, and when the stored time cannot be read.</summary>
    public DateTime? EndsAt
    {
        get
        {
            string stored = Prefs.GetString(preferenceKey);
            if (stored != lastClaim.Text)
                lastClaim = (stored, Parse(stored));
            return lastClaim.Time?.AddHours(hours);
        }
    }

    public TimeSpan? Remaining => EndsAt - Time.LocalNow;

    public void Restart() =>
        Prefs.SetString(preferenceKey, Time.LocalNow.ToString(SortableFormat, CultureInfo.InvariantCulture));

    // A time written in the device's own format is understood too.
    static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, SortableFormat, CultureInfo.InvariantCulture, default, out var time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out time)
            ? time
            : null;
}
