using System.Diagnostics;
using ZestyRoamer.Desktop;

namespace ZestyRoamer.Playtest;

/// <summary>Compares the memory in use after a short while and after ten times as much play, in the real window.</summary>
static class Soak
{
    const int Rounds = 10;
    const double AllowedGrowth = 0.1;

    public static int Run()
    {
        using var window = new GameWindow(vsync: false);
        using var game = TestGame.Start(
            new TestSetup
            {
                IsOnline = true,
                Save = save => save.starRailSpecialPass = 50 * Rounds,
                Presenter = logic =>
                {
                    window.PumpEvents();
                    logic();
                    window.Present();
                },
            }
        );

        long first = PlayRound(game, 1);
        long last = Enumerable.Range(2, Rounds - 1).Select(round => PlayRound(game, round)).ToList()[^1];
        double growth = (double)last / first - 1;
        Console.WriteLine($"Growth: {growth:P1}");
        return growth <= AllowedGrowth ? 0 : 1;
    }

    // Five scene changes and fifty pulls.
    static long PlayRound(TestGame game, int round)
    {
        foreach (string scene in ZestyRoamerGame.SceneNames.Reverse())
        {
            SceneLoader.Instance.LoadScene(scene);
            game.Wait(1.5f);
        }
        for (int i = 0; i < 5; i++)
        {
            game.Click("Warp ×10");
            game.Wait(1);
            WayHome.Take(game);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(
            $"{round * ZestyRoamerGame.SceneNames.Count} scene changes, {game.Save.totalPulls} pulls: {process.WorkingSet64 >> 20} MB"
        );
        return process.WorkingSet64;
    }
}
