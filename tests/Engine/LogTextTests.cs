/*
 * Checks that LogText.OneLine turns any text into one bounded log line, with control and direction
 * characters written as escapes.
 */
namespace ZestyRoamer.Tests;

public class LogTextTests
{
    [Theory]
    [InlineData("url: zestyroamer://mini-game/slot", "url: zestyroamer://mini-game/slot")]
    [InlineData("url: a\n2027-01-02T10:00:00 error: forged", @"url: a\n2027-01-02T10:00:00 error: forged")]
    [InlineData("a\r\tb\u001b[2Jc\u007f\u0085", @"a\r\tb\u001b[2Jc\u007f\u0085")]
    [InlineData("a\u2028b\u202egnp.exe", @"a\u2028b\u202egnp.exe")]
    [InlineData(@"C:\Users\Ann\save.json ✨ 🚂", @"C:\Users\Ann\save.json ✨ 🚂")]
    public void Controls_come_out_as_escapes_and_the_rest_as_it_was(string text, string line) =>
        Assert.Equal(line, LogText.OneLine(text));

    [Fact]
    public void A_long_text_is_cut_at_the_longest_without_halving_a_character_and_says_how_much_is_left()
    {
        string line = LogText.OneLine(new string('x', LogText.Longest - 1) + "🚂" + new string('\n', 1000));
        // One place is left, but the emoji needs two chars, so it is left out whole: 2 + 1000
        // remain.
        Assert.Equal(new string('x', LogText.Longest - 1) + "… (1002 more characters)", line);

        line = LogText.OneLine(new string('\n', 300_000));
        // Longest bounds the escaped text: 300,000 - 291,808 = 8,192 line feeds are kept, at two
        // characters each.
        Assert.Equal(LogText.Longest + "… (291808 more characters)".Length, line.Length);
    }
}
