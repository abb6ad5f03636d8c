namespace ZestyRoamer.Tests;

public sealed class ShippedSoundTests : IDisposable
{
    const int Second = Mixer.SampleRate;

    readonly App app = new(
        new AppSetup { DataFolder = Path.Combine(Path.GetTempPath(), $"zesty-{Guid.NewGuid()}") }
    );

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_sound_is_its_own_recording_that_is_heard_and_does_not_clip()
    {
        var sounds = Decoded(_ => true);
        Assert.Distinct(sounds.Select(sound => sound.clip));
        Assert.All(
            sounds,
            sound => Assert.InRange(Peak(sound.clip, 0, sound.clip.DecodedFrames), 0.3f, 0.98f)
        );
        Assert.All(sounds, sound => Assert.InRange(sound.volume, 0.05f, 1));
    }

    [Fact]
    public void Effects_answer_at_once_and_soon_die_away() =>
        Assert.All(
            Decoded(sound => !sound.loop),
            sound =>
            {
                int length = sound.clip.DecodedFrames;
                Assert.InRange(length, Second / 20, 3 * Second);
                Assert.InRange(Peak(sound.clip, 0, Second / 50), 0.02f, 1);
                Assert.InRange(Peak(sound.clip, length - 32, length), 0, 0.01f);
            }
        );

    [Fact]
    public void Tracks_last_half_a_minute_and_loop_without_a_click_or_a_gap() =>
        Assert.All(
            Decoded(sound => sound.loop),
            track =>
            {
                var clip = track.clip;
                int length = clip.DecodedFrames;
                Assert.True(length >= 30 * Second);
                // A bright chord is steep everywhere; a click is a step that stands out from those around it.
                float steepest = Enumerable
                    .Range(1, 8)
                    .Max(i => MathF.Max(StepTo(clip, i), StepTo(clip, length - i)));
                Assert.InRange(StepTo(clip, 0), 0, 2 * steepest + 0.005f);
                Assert.InRange(Peak(clip, length - Second / 100, length), 0.003f, 1);
                Assert.InRange(Peak(clip, 0, Second / 100), 0.003f, 1);
            }
        );

    // What comes again and again as the player acts sits under the rest; the pellets' stream even under the music.
    static readonly Dictionary<string, float> Under = new()
    {
        ["buttonPressed"] = 4,
        ["fruitDrop"] = 4,
        ["slotMachine_1"] = 4,
        ["slotMachine_2"] = 4,
        ["slotMachine_3"] = 4,
        ["pelletEaten"] = 10,
    };

    [Fact]
    public void Effects_are_levelled_with_each_other_and_the_music_plays_well_under_them()
    {
        var effects = Decoded(sound => !sound.loop)
            .ToDictionary(
                sound => sound.name,
                sound => Heard(sound, Loudness.Loudest) + Under.GetValueOrDefault(sound.name)
            );
        float level = effects.Values.Order().ElementAt(effects.Count / 2);
        Assert.All(effects, effect => Assert.InRange(effect.Value, level - 1, level + 1));
        var tracks = Decoded(sound => sound.loop)
            .ToDictionary(sound => sound.name, sound => Heard(sound, Loudness.Average));
        Assert.All(tracks, track => Assert.InRange(track.Value, level - 9, level - 7));
    }

    [Fact]
    public void The_two_maze_tracks_are_equally_long_so_they_stay_in_step()
    {
        var tracks = Decoded(sound => sound.name is "pacmanNormalTheme" or "pacmanPowerupTheme");
        Assert.Equal(tracks[0].clip.DecodedFrames, tracks[1].clip.DecodedFrames);
    }

    static List<SoundEvent> Decoded(Predicate<SoundEvent> which)
    {
        var sounds = Content.LoadAll<SoundEvent>("sounds").FindAll(which);
        Assert.NotEmpty(sounds);
        Task.WaitAll(sounds.Select(sound => sound.clip.Load()));
        return sounds;
    }

    static float Heard(SoundEvent sound, Func<SoundClip, float> loudness) =>
        loudness(sound.clip) + 20 * MathF.Log10(sound.volume);

    static float StepTo(SoundClip clip, int frame) =>
        Vector2.Distance(clip[(frame == 0 ? clip.DecodedFrames : frame) - 1], clip[frame]);

    static float Peak(SoundClip clip, int from, int to)
    {
        var peak = Vector2.Zero;
        for (int frame = from; frame < to; frame++)
            peak = Vector2.Max(peak, Vector2.Abs(clip[frame]));
        return MathF.Max(peak.X, peak.Y);
    }
}
