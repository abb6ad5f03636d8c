/*
 * Checks that a cooldown survives a change of the device's locale and how it reads a stored time.
 * The tests move the host's clock by hand and use InLocale to write under one culture and read
 * under another.
 */
using System.Globalization;

namespace ZestyRoamer.Tests;

public class CooldownTests
{
    /// <summary>
    /// The Thai and Saudi cultures bring calendars with other year numbers, which a date stored as
    /// local text would carry along.
    /// </summary>
    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("th-TH", "en-GB")]
    [InlineData("en-GB", "ar-SA")]
    public void A_change_of_locale_does_not_move_the_end(string atClaim, string later)
    {
        using var game = new TestGame(new TestSetup());
        var cooldown = new Cooldown("claim", hours: 12);
        Assert.True(cooldown.IsReady);
        InLocale(atClaim, cooldown.Restart);

        game.Host.Now += TimeSpan.FromHours(12) - TimeSpan.FromSeconds(1);
        InLocale(later, () => Assert.Equal(TimeSpan.FromSeconds(1), cooldown.Remaining));
        Assert.False(cooldown.IsReady);
        game.Host.Now += TimeSpan.FromSeconds(1);
        // The exact end already counts as ready.
        Assert.True(cooldown.IsReady);
    }

    [Fact]
    public void A_time_in_the_format_of_the_device_is_read_and_garbage_locks_the_reward()
    {
        using var game = new TestGame(new TestSetup());
        var cooldown = new Cooldown("claim", hours: 12);
        Prefs.SetString("claim", "01.03.2030 09:00:00");
        // Read month first, this text would mean 3 January and the nine hours would not come out.
        InLocale("de-DE", () => Assert.Equal(TimeSpan.FromHours(9), cooldown.Remaining));

        Prefs.SetString("claim", "teatime");
        Assert.Equal((false, null), (cooldown.IsReady, cooldown.EndsAt));
    }

    static void InLocale(string name, Action action)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            // CurrentCulture belongs to the thread, so it is put back even when an assertion
            // throws.
            CultureInfo.CurrentCulture = usual;
        }
    }
}
