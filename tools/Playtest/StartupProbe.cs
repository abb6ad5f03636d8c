using System.Diagnostics;
using ZestyRoamer.Desktop;

namespace ZestyRoamer.Playtest;

/// <summary>Starts the real executable on an empty data folder and reads its start-up times off its log.</summary>
static class StartupProbe
{
    static readonly TimeSpan TimeAtHub = TimeSpan.FromSeconds(6);

    public static void Report()
    {
        var folder = Directory.CreateTempSubdirectory("zesty-");
        var command = new ProcessStartInfo(
            "dotnet",
            [typeof(GameWindow).Assembly.Location, "--data-dir", folder.FullName]
        )
        {
            RedirectStandardOutput = true,
        };
        using (var game = Process.Start(command)!)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith(" ms"))
                    Console.WriteLine(line[(line.IndexOf(' ') + 1)..]);
                if (line.Contains("Catalogue loaded"))
                    break;
            }
            _ = game.StandardOutput.ReadToEndAsync();
            if (game.WaitForExit(TimeAtHub))
                throw new InvalidOperationException("The game did not stay up.");
            game.Refresh();
            Console.WriteLine($"Peak memory up to the hub: {game.PeakWorkingSet64 >> 20} MB");
            game.Kill();
            game.WaitForExit();
        }
        folder.Delete(recursive: true);
    }
}
