/*
 * Starts a child process that saves in an endless loop, kills it after a short random wait, then
 * loads what it left on disk. Run plays the trials in parallel, each in its own temporary folder,
 * and turns the count of torn saves into an exit code. SaveForever writes one number into two
 * fields, and SurvivesAKill demands that they still match.
 */
using System.Diagnostics;

namespace ZestyRoamer.Playtest;

/// <summary>Kills a process that saves without pause, over and over, and demands a whole save each time.</summary>
static class KillTrial
{
    const string FileName = "save.json";

    public static int Run(int kills)
    {
        // The trial's number seeds its dice, so trial 7 draws the same wait on every run.
        int torn = ParallelEnumerable.Range(0, kills).Count(trial => !SurvivesAKill(new Random(trial)));
        Console.WriteLine($"Kills: {kills - torn} passed, {torn} failed");
        return torn == 0 ? 0 : 1;
    }

    /// <summary>The victim. Each save is long, and has its number at its start and at its end.</summary>
    public static void SaveForever(string folder)
    {
        using var app = new App(new AppSetup { DataFolder = folder });
        var file = new FileDataHandler(folder, FileName);
        var save = new GameData
        {
            gachaHistory =
            [
                .. Enumerable.Repeat(new GachaHistoryItem("Banana", 3, default), GameData.GACHA_HISTORY_MAX),
            ],
        };
        for (int number = 1; ; number++)
        {
            save.starRailPass = save.flappyBirdHighscore = number;
            file.Save(save);
            if (number == 1)
                Console.WriteLine("Saving");
        }
    }

    static bool SurvivesAKill(Random dice)
    {
        var folder = Directory.CreateTempSubdirectory("zesty-");
        var command = new ProcessStartInfo(
            "dotnet",
            [typeof(KillTrial).Assembly.Location, "save-forever", folder.FullName]
        )
        {
            RedirectStandardOutput = true,
        };
        using (var victim = Process.Start(command)!)
        {
            // Blocks until the first save has returned, so a kill cannot land before there is a
            // save to find.
            victim.StandardOutput.ReadLine();
            Thread.Sleep(dice.Next(40));
            victim.Kill();
            victim.WaitForExit();
        }
        try
        {
            using var app = new App(new AppSetup { DataFolder = folder.FullName });
            // Numbers start at 1, so a null save or one left at zero fails too.
            return new FileDataHandler(folder.FullName, FileName).Load() is { starRailPass: > 0 } save
                && save.starRailPass == save.flappyBirdHighscore;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
