/*
 * Logs more analytics events than one file may hold, then checks the sizes of both files and the
 * last event written.
 */
using ZestyRoamer.Platform;

namespace ZestyRoamer.Tests;

public class BoundedLogFileTests
{
    [Fact]
    public void The_analytics_file_stays_within_its_bound_and_keeps_the_newest_events()
    {
        using var game = TestGame.AtHub();
        string path = Path.Combine(game.Folder, "analytics.jsonl");
        string padding = new('x', 1000);
        for (int i = 0; i < 2500; i++)
            Device.Analytics.LogAppEvent("filler", i, "filler", padding);

        // 2500 events of over 1000 characters each exceed 2.5 million, enough to pass the 1 MiB
        // bound twice.
        foreach (string file in new[] { path, path + ".old" })
            Assert.InRange(new FileInfo(file).Length, 1 << 19, (1 << 20) + 2 * padding.Length);
        Assert.Contains("\"Value\":2499", File.ReadLines(path).Last());
    }
}
