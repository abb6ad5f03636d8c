/*
 * Holds the shipped sounds to limits on level, length, looping and balance. Decoded picks and
 * loads the sounds, Whole gives the full recording, and Peak, StepTo and Heard measure it. Most
 * tests measure recordings directly, but the stream test plays through the game's mixer, which is
 * why the app is audible and seeded. Loudness is judged relative to the median everyday effect, so
 * changing many effects shifts the mark for all the others.
 */
namespace ZestyRoamer.Tests;

public sealed class ShippedSoundTests : IDisposable
{
    const int Second = Mixer.SampleRate;

    readonly App app = new(
        new AppSetup
        {
            DataFolder = Path.Combine(Path.GetTempPath(), $"zesty-{Guid.NewGuid()}"),
            Audible = true,
            // A stream strays in pitch, and so in how its copies add up: the same each run.
            Seed = 1,
        }
    );

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_sound_is_its_own_recording_that_is_heard_and_does_not_clip()
    {
        var sounds = Decoded(_ => true);
        Assert.Distinct(sounds.Select(sound => sound.clip));
        // The floor of 0.3 catches a nearly silent recording, and the ceiling of 0.98 leaves a
        // little room below full scale.
        Assert.All(
            sounds,
            sound => Assert.InRange(Peak(Whole.Of(sound), 0, Whole.Of(sound).DecodedFrames), 0.3f, 0.98f)
        );
        // A volume above zero also keeps the logarithm in Heard finite.
        Assert.All(sounds, sound => Assert.InRange(sound.volume, 0.05f, 1));
    }

    [Fact]
    public void Effects_answer_at_once_and_soon_die_away() =>
        Assert.All(
            Decoded(sound => !sound.loop),
            sound =>
            {
                var clip = Whole.Of(sound);
                int length = clip.DecodedFrames;
                // From a twentieth of a second to three seconds.
                Assert.InRange(length, Second / 20, 3 * Second);
                // Something must sound within the first 20 milliseconds, or the effect would seem
                // to lag behind the action.
                Assert.InRange(Peak(clip, 0, Second / 50), 0.02f, 1);
                // The last 32 frames must be nearly silent, since a recording cut off at a louder
                // level ends in a click.
                Assert.InRange(Peak(clip, length - 32, length), 0, 0.01f);
            }
        );

    [Fact]
    public void Tracks_last_half_a_minute_and_loop_without_a_click_or_a_gap() =>
        Assert.All(
            Decoded(sound => sound.loop),
            track =>
            {
                var clip = Whole.Of(track);
                int length = clip.DecodedFrames;
                Assert.True(length >= 30 * Second);
                // A bright chord is steep everywhere; a click is a step that stands out from those around it.
                float steepest = Enumerable
                    .Range(1, 8)
                    .Max(i => MathF.Max(StepTo(clip, i), StepTo(clip, length - i)));
                // The step into frame 0 comes from the last frame, as when the track loops. It is
                // held against the steepest of the 16 steps near the seam: if that is 0.01, the
                // jump may be 0.025. The small constant leaves room where the music is almost
                // still.
                Assert.InRange(StepTo(clip, 0), 0, 2 * steepest + 0.005f);
                // Both ends must hold some sound within 10 milliseconds of the seam, or the loop
                // would have an audible hole.
                Assert.InRange(Peak(clip, length - Second / 100, length), 0.003f, 1);
                Assert.InRange(Peak(clip, 0, Second / 100), 0.003f, 1);
            }
        );

    // The rarest moments stand out above every other effect, and the music dips under them.
    static readonly string[] Grand = ["goldenFanfare", "goldenRewardAppear", "pacmanVictory", "qingqueLaugh"];

    // What comes again and again as the player acts sits under the rest; the pellets' stream even under the music.
    static readonly Dictionary<string, float> Under = new()
    {
        ["buttonPressed"] = 3,
        ["fruitDrop"] = 3,
        ["slotMachine_1"] = 3,
        ["slotMachine_2"] = 3,
        ["slotMachine_3"] = 3,
        ["pelletEaten"] = 9,
    };

    [Fact]
    public void Big_moments_stand_out_everyday_effects_are_levelled_frequent_ones_stay_small_and_music_plays_under()
    {
        var effects = Decoded(sound => !sound.loop).ToDictionary(sound => sound.name);
        var heard = effects.Values.ToDictionary(sound => sound.name, sound => Heard(sound, Loudness.Loudest));
        var everyday = heard.Where(effect => !Grand.Contains(effect.Key) && !Under.ContainsKey(effect.Key));
        // The median, so a few odd effects cannot move the mark. With an even count it is the
        // upper of the two middle values.
        float level = everyday.Select(effect => effect.Value).Order().ElementAt(everyday.Count() / 2);

        // If the level were -20, everyday effects would lie from -21 to -19, grand ones from -17
        // to -14, buttons at -23 or below, pellets at -29 or below and music from -29 to -27.
        Assert.All(everyday, effect => Assert.InRange(effect.Value, level - 1, level + 1));
        Assert.All(Grand, name => Assert.InRange(heard[name], level + 3, level + 6));
        Assert.All(Grand, name => Assert.InRange(effects[name].duckMusic, 3, 12));
        // Names in Grand and Under are looked up directly, so renaming or removing one of those
        // sounds makes the test throw until the lists follow.
        Assert.All(Under, small => Assert.True(heard[small.Key] <= level - small.Value, small.Key));
        // Music is taken by its average and effects by their loudest moment, as a track plays on
        // while an effect is heard at its peak.
        var tracks = Decoded(sound => sound.loop)
            .ToDictionary(sound => sound.name, sound => Heard(sound, Loudness.Average));
        Assert.All(tracks, track => Assert.InRange(track.Value, level - 9, level - 7));
    }

    // A stream of one sound, as the maze's pellets or a chain of merges come, may not add up to a big moment.
    [Theory]
    [InlineData("pelletEaten", 5.4f, 5, "pacmanNormalTheme", 8)]
    [InlineData("fruitPop", 8, 1, "goldenFanfare", 1)]
    public void A_stream_of_one_effect_stays_under_what_it_must_not_drown(
        string effect,
        float perSecond,
        float seconds,
        string louder,
        float under
    )
    {
        var sounds = Decoded(sound => sound.name == effect || sound.name == louder);
        var (stream, other) = (sounds.Single(s => s.name == effect), sounds.Single(s => s.name == louder));
        float streamed = SoundMeter.Momentary(Streamed(stream, perSecond, seconds));
        // A recording shorter than five seconds is taken whole.
        float reference = SoundMeter.Momentary(Opening(other, seconds: 5));
        Assert.True(streamed <= reference - under, $"{streamed:F1} against {reference:F1} LUFS");
    }

    // Plays a sound so many times a second through the game's mixer, and gives what it made.
    float[] Streamed(SoundEvent sound, float perSecond, float seconds)
    {
        const int Block = 512;
        // Two floats for each frame, left and right in turn.
        var heard = new float[2 * (int)(seconds * Second)];
        int every = (int)(Second / perSecond);
        for (int frame = 0; frame + Block <= heard.Length / 2; frame += Block)
        {
            // True for the first block that starts at or just after a multiple of the interval.
            // With an interval of 1000, the blocks at 0, 1024 and 2048 play the sound and those at
            // 512 and 1536 do not. An interval shorter than a block would give one play per block
            // and no more.
            if (frame % every < Block)
                Sound.PlayOnce(sound);
            // The app moves on by just the time that is then mixed, so game time and sound stay
            // together.
            app.Step((double)Block / Second);
            Sound.Mix(heard.AsSpan(2 * frame, 2 * Block));
        }
        return heard;
    }

    // The opening of a track as it plays at full volume.
    static float[] Opening(SoundEvent track, float seconds)
    {
        var clip = Whole.Of(track);
        return
        [
            .. Enumerable
                .Range(0, Math.Min((int)(seconds * Second), clip.DecodedFrames))
                .SelectMany(frame => new[] { clip[frame].X * track.volume, clip[frame].Y * track.volume }),
        ];
    }

    [Fact]
    public void The_two_maze_tracks_are_equally_long_so_they_stay_in_step()
    {
        var tracks = Decoded(sound => sound.name is "pacmanNormalTheme" or "pacmanPowerupTheme");
        Assert.Equal(Whole.Of(tracks[0]).DecodedFrames, Whole.Of(tracks[1]).DecodedFrames);
    }

    static List<SoundEvent> Decoded(Predicate<SoundEvent> which)
    {
        var sounds = Content.LoadAll<SoundEvent>("sounds").FindAll(which);
        // Assert.All passes on an empty list, so a filter that finds nothing has to fail here.
        Assert.NotEmpty(sounds);
        Task.WaitAll(sounds.Select(sound => sound.clip.Load()));
        return sounds;
    }

    /// <summary>
    /// Volume is a factor and loudness is in decibels: a volume of 0.5 takes off about 6.
    /// </summary>
    static float Heard(SoundEvent sound, Func<SoundClip, float> loudness) =>
        loudness(Whole.Of(sound)) + 20 * MathF.Log10(sound.volume);

    /// <summary>
    /// Frame 0 is reached from the last frame, which makes the recording a ring.
    /// </summary>
    static float StepTo(SoundClip clip, int frame) =>
        Vector2.Distance(clip[(frame == 0 ? clip.DecodedFrames : frame) - 1], clip[frame]);

    /// <summary>
    /// The larger of the two channels' peaks from one frame up to, but not including, the other.
    /// </summary>
    static float Peak(SoundClip clip, int from, int to)
    {
        var peak = Vector2.Zero;
        for (int frame = from; frame < to; frame++)
            peak = Vector2.Max(peak, Vector2.Abs(clip[frame]));
        return MathF.Max(peak.X, peak.Y);
    }
}
