using ZestyRoamer.Gacha;
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

/// <summary>What the game plays, mixed frame by frame as a sound device would take it.</summary>
public sealed class HeardTests
{
    // Far under anything an ear could pick out of a silence; a cut of music at full level steps near -20.
    const float Inaudible = -60;

    [Fact]
    public void A_scene_change_fades_the_music_out_under_the_cover_and_the_new_scene_starts_silent()
    {
        using var game = Recorded();
        game.WaitUntil(() => game.Music.Any());
        game.Wait(2);
        double left = game.Recording.Seconds;
        SceneLoader.Instance.LoadScene(SuikaGameManager.SceneName);
        game.WaitUntil(() => Scenes.CurrentName == SuikaGameManager.SceneName);
        double loaded = game.Recording.Seconds;
        game.Wait(1);

        Assert.True(SoundMeter.Momentary(game.Recording.Between(left, left + 0.4)) > -40);
        Assert.True(SoundMeter.StepAtSilence(game.Recording.Between(left, loaded + 1)) < Inaudible);
        // The frame of the load already brings the new scene's music in, from silence.
        Assert.Equal(
            float.NegativeInfinity,
            SoundMeter.Momentary(game.Recording.Between(loaded - 0.05, loaded - 0.02))
        );
    }

    [Fact]
    public void A_skip_ends_the_films_sounds_with_a_short_fade()
    {
        using var game = Recorded(save => save.fiveStarPityCounter = 89);
        // The reveal's music held silent, so that the film's sounds are heard alone.
        FMODEvents.Instance.gachaTheme.volume = 0;
        game.Click("Warp ×1");
        game.WaitUntil(() => game.Heard.Contains("goldenFanfare"));
        game.Wait(0.3f);
        double skipped = game.Recording.Seconds;
        Assert.True(SoundMeter.Momentary(game.Recording.Between(skipped - 0.4, skipped)) > -30);
        game.Click("Skip", 1);

        Assert.True(SoundMeter.StepAtSilence(game.Recording.Between(skipped, skipped + 1)) < Inaudible);
        Assert.True(SoundMeter.Momentary(game.Recording.Between(skipped + 0.25, skipped + 1)) < -70);
    }

    [Fact]
    public void A_slot_spins_lights_stay_well_under_the_five_star_fanfare()
    {
        using var game = Recorded();
        game.ClickThrough("Play", "Lucky Carriage", "Let's play!");
        var machine = game.Find<SlotMachineHandler>();
        FMODEvents.Instance.slotMachineTheme.volume = 0;
        bool landed = false;
        machine.Landed += () => landed = true;
        double pulled = game.Recording.Seconds;
        game.Click("Lever");
        game.WaitUntil(() => landed);
        float spin = SoundMeter.Momentary(game.Recording.Between(pulled, game.Recording.Seconds));

        var fanfare = Content.Get<SoundEvent>("sounds/goldenFanfare");
        double played = game.Recording.Seconds + 1;
        game.Wait(1);
        AudioManager.Instance.PlayOneShot(fanfare);
        game.Wait(3);
        float grand = SoundMeter.Momentary(game.Recording.Between(played, game.Recording.Seconds));
        // Alone, with no music under either, the lights sit well under the big moment.
        Assert.True(spin <= grand - 5, $"the spin {spin:F1} against the fanfare {grand:F1} LUFS");
    }

    // The game runs far faster than real time here, so every recording is decoded first, as it would long be.
    static TestGame Recorded(Action<GameData>? save = null)
    {
        var game = TestGame.Start(new TestSetup { Records = true, Save = save });
        Task.WaitAll(Content.LoadAll<SoundEvent>("sounds").Select(sound => sound.clip.Load()));
        return game;
    }
}
