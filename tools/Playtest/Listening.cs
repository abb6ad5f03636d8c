using System.Diagnostics;
using ZestyRoamer.Desktop;
using ZestyRoamer.Gacha;
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

/// <summary>
/// Plays the moments that matter to the ear in the real window, at the pace of real time, through the sound device,
/// then reads back what the device was given and measures it. The device must write to a file: SDL's disk driver.
/// </summary>
sealed class Listening(GameWindow window, string capture)
{
    const double FrameSeconds = 1.0 / 60;

    // Far under anything that an ear could pick out; music cut dead steps at about -20 dBFS.
    const float Inaudible = -60;

    readonly Stopwatch pace = Stopwatch.StartNew();
    readonly Dictionary<string, (double From, double To)> moments = [];
    TestGame game = null!;

    public static int Run(string capture)
    {
        GameWindow.ConnectToDisplay();
        using var window = new GameWindow(vsync: false);
        var listening = new Listening(window, capture);
        listening.Play();
        return listening.Judge();
    }

    void Play()
    {
        using (game = TestGame.Start(new TestSetup { Audible = true, Presenter = PlayFrame }))
        using (new SoundDevice(Sound, SoundDevice.IsPresent()))
        {
            Hub();
            FiveStarPull(skipped: false);
            FiveStarPull(skipped: true);
            SceneChange();
            SlotSpin();
            game.Wait(0.5f);
        }
    }

    void Hub()
    {
        game.WaitUntil(() => game.Music.Any(), patience: 20);
        game.Wait(3);
        Moment("music", () => game.Wait(2));
        Moment("button", () => game.Click("Swap banners", 1.2f));
        Moment(
            "purchase",
            () =>
            {
                AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
                game.Wait(1.5f);
            }
        );
    }

    void FiveStarPull(bool skipped)
    {
        var handler = GachaAnimationHandler.Instance!;
        GachaManager.Instance!.bannerCharacterProgress.fiveStarPityCounter = 89;
        game.Click("Warp ×1");
        if (skipped)
        {
            // In the middle of the fanfare. With the reveal's music held silent, what the film leaves sounding after
            // a skip is heard alone, and a cut is a step into silence.
            var theme = FMODEvents.Instance.gachaTheme;
            float volume = theme.volume;
            theme.volume = 0;
            game.Wait(6.9f);
            Moment("skip", () => game.Click("Skip", 0.3f));
            Moment("after the skip", () => game.Wait(0.5f));
            theme.volume = volume;
        }
        else
        {
            Moment("five-star film", () => game.WaitUntil(() => handler.gachaContinueButton.Node.Active));
            game.Wait(0.5f);
        }
        if (skipped)
            game.Click("Continue", 3.5f);
        else
            Moment("five-star card", () => game.Click("Continue", 3.5f));
        for (int press = 0; press < 3 && game.CanClick("Continue"); press++)
            game.Click("Continue", 1.5f);
    }

    void SceneChange()
    {
        Moment(
            "scene change",
            () =>
            {
                SceneLoader.Instance.LoadScene("Suika");
                game.WaitUntil(() => Scenes.CurrentName == "Suika");
                game.Wait(1);
            }
        );
        game.Wait(2);
        Moment(
            "minimise",
            () =>
            {
                game.App.SetPaused(true);
                game.Wait(0.5f);
            }
        );
        Moment(
            "restore",
            () =>
            {
                game.App.SetPaused(false);
                game.Wait(0.5f);
            }
        );
        SceneLoader.Instance.LoadScene(SceneLoader.Hub);
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub && game.Music.Any(), patience: 20);
        game.Wait(2);
    }

    void SlotSpin()
    {
        foreach (string way in (string[])["Play", "Lucky Carriage", "Let's play!"])
            game.Click(way, 0.8f);
        var machine = game.Find<SlotMachineHandler>();
        game.Wait(2);
        Moment("slot music", () => game.Wait(2));
        bool landed = false;
        machine.Landed += () => landed = true;
        Moment(
            "slot spin",
            () =>
            {
                game.Click("Lever");
                game.WaitUntil(() => landed, patience: 20);
            }
        );
        Moment("slot prize", () => game.WaitUntil(() => !machine.isRolling, patience: 20));
    }

    void Moment(string name, Action play)
    {
        // A little before, since the device may not yet have taken the last frame's sound.
        double from = Heard - 0.05;
        play();
        moments[name] = (from, Heard);
    }

    // Where the device's output stands, which is where the file stands.
    static double Heard => (double)Sound.FramesMixed / Mixer.SampleRate;

    // Frames keep to real time, so that what the game plays lines up with what the device has written.
    void PlayFrame(Action logic)
    {
        double due = pace.Elapsed.TotalSeconds + FrameSeconds;
        window.PumpEvents();
        logic();
        window.Present();
        while (pace.Elapsed.TotalSeconds < due)
            Thread.Sleep(1);
    }

    int Judge()
    {
        var heard = SoundRecording.Read(capture);
        Console.WriteLine($"Captured {heard.Seconds:F1} s\n");
        Console.WriteLine(
            "| Moment | From s | To s | Integrated LUFS | Loudest 400 ms LUFS | Largest step dBFS | Step at a silence dBFS |"
        );
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var (name, (from, to)) in moments)
        {
            var stretch = heard.Between(from, to);
            Console.WriteLine(
                $"| {name} | {from:F2} | {to:F2} | {SoundMeter.Integrated(stretch):F1} | {SoundMeter.Momentary(stretch):F1} | {SoundMeter.LargestStep(stretch):F1} | {SoundMeter.StepAtSilence(stretch):F1} |"
            );
        }

        float Loudest(string name) => SoundMeter.Momentary(During(name));
        ReadOnlySpan<float> During(string name) => heard.Between(moments[name].From, moments[name].To);
        var faults = new List<string>();
        foreach (string edge in (string[])["scene change", "minimise", "skip"])
            if (SoundMeter.StepAtSilence(During(edge)) > Inaudible)
                faults.Add($"a sound was cut dead at the {edge}");
        if (SoundMeter.Momentary(During("after the skip")) > Inaudible)
            faults.Add("the film still sounds after the skip");
        float grand = Loudest("five-star film");
        foreach (string everyday in (string[])["button", "purchase"])
            if (grand < Loudest(everyday) + 3)
                faults.Add($"the five-star moment is not 3 dB above a {everyday}");
        if (Loudest("slot spin") > grand - 3)
            faults.Add("a slot spin is not 3 dB under the five-star moment");
        faults.ForEach(fault => Console.Error.WriteLine("Heard wrong: " + fault));
        return faults.Count == 0 ? 0 : 1;
    }
}
