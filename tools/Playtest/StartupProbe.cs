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
            // Keeps this throwaway start from taking over the game's links.
            Environment =
            {
                ["XDG_DATA_HOME"] = folder.FullName,
                ["XDG_CONFIG_HOME"] = folder.FullName,
                // As ./play starts it.
                ["DOTNET_EnableWriteXorExecute"] = "0",
            },
        };
        using (var game = Process.Start(command)!)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith(" ms"))
                    Console.WriteLine(line[(line.IndexOf(' ') + 1)..]);
                if (line.Contains("Failed to load"))
                    Console.Error.WriteLine(line);
                if (line.Contains("Catalogue loaded") || line.Contains("Failed to load"))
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
