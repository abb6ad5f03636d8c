/*
 * Mixes sounds into plain buffers and compares them sample by sample with the recording they came
 * from. Two clocks are kept apart: Mix moves the sounds on by a number of frames, while Play steps
 * the app, which moves faders. Buffers hold two samples per frame, so frame i starts at index 2 *
 * i. The test runner makes a new instance for each test, so every test has an App of its own,
 * disposed at its end. Recording works out what should be heard and Mix gives what is.
 */
namespace ZestyRoamer.Tests;

public sealed class MixerTests : IDisposable
{
    const string Fader = "fader";
    /// <summary>
    /// The length in frames of the short slope at each start and stop. Comparisons with the plain
    /// recording have to skip it.
    /// </summary>
    const int Ramp = (int)(SoundInstance.Ramp * Mixer.SampleRate);

    readonly App app = new(
        new AppSetup
        {
            DataFolder = Path.Combine(Path.GetTempPath(), $"zesty-{Guid.NewGuid()}"),
            Audible = true,
        }
    );
    readonly SoundClip clip;

    public MixerTests()
    {
        clip = Content.Get<SoundEvent>("sounds/purchaseComplete").clip;
        // The clip must be decoded before any test asks for its length or mixes it.
        clip.Load().Wait();
    }

    int Length => clip.DecodedFrames;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_its_end_a_one_shot_stops_and_a_loop_goes_straight_round(bool loop)
    {
        Sound.PlayOnce(
            new SoundEvent
            {
                clip = clip,
                volume = 0.5f,
                loop = loop,
            }
        );
        // The first Ramp frames are still rising, so both sides leave them out.
        Assert.Equal(Recording(Ramp, Length - Ramp, 0.5f), Mix(Length)[(2 * Ramp)..]);
        // A loop goes on from frame 0 at full gain with no new ramp, while a one-shot gives only
        // zeros.
        Assert.Equal(Recording(0, 1000, loop ? 0.5f : 0), Mix(1000));
        Assert.Equal(loop, Sound.Playing.Any());
    }

    [Fact]
    public void Music_keeps_its_place_in_silence_and_fades_at_its_seek_speed()
    {
        var music = StartFaded(loop: true);
        music.SetParameter("another", 1);
        Play(seconds: 0.25);
        // The fader has not been set and the other parameter has no effect, so the sound is
        // silent, yet its place moves on to frame 8000 of the next round.
        Assert.All(Mix(Length + 8000), sample => Assert.Equal(0, sample));

        music.SetParameter(Fader, 1);
        Play(seconds: 0.25);
        // At a seek speed of 2 per second, 0.25 seconds raises the level by 0.5.
        Assert.Equal(0.5f, music.Level, 0.001f);
        var glide = Mix(1000);
        Assert.Equal(0, glide[0]);
        // 8000 silent frames and 1000 of glide put the music at frame 9000.
        Assert.Equal(Recording(9000, 1000, music.Level), Mix(1000));

        music.SetParameter(Fader, 0);
        Play(seconds: 0.5);
        // This buffer still holds the glide down to zero; only the next one is silent throughout.
        Mix(1000);
        Assert.All(Mix(1000), sample => Assert.Equal(0, sample));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_even_when_it_is_turned_down()
    {
        var silent = StartFaded(loop: false);
        // One frame past the end is enough for the mixer to notice it, though nothing was heard.
        Mix(Length + 1);
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void A_pile_of_sounds_is_turned_down_whole_within_full_scale_and_let_back_up_after()
    {
        for (int i = 0; i < 12; i++)
            Sound.PlayOnce(new SoundEvent { clip = clip });
        var pile = Mix(Length);
        // Twelve full copies would add up to far more than the mixer lets through.
        Assert.InRange(pile.Max(MathF.Abs), 0.85f, 0.9f);

        // Turned down, not bent: over a few milliseconds every sample keeps its share of the sum.
        var sum = Recording(0, Length, 12);
        // The range starts three quarters of the way through the buffer. Samples near zero are
        // left out because dividing by them would make the share meaningless.
        var shares = Enumerable
            .Range(Length * 3 / 2, 400)
            .Where(i => MathF.Abs(sum[i]) > 0.05f)
            .Select(i => pile[i] / sum[i])
            .ToList();
        Assert.True(shares.Count > 100);
        Assert.InRange(shares.Max() / shares.Min(), 1, 1.01f);

        // Two seconds give the gain time to recover; otherwise the next sound would come out too
        // quiet to match.
        Mix(2 * Mixer.SampleRate);
        Sound.PlayOnce(new SoundEvent { clip = clip, volume = 0.5f });
        Assert.Equal(Recording(Ramp, Length - Ramp, 0.5f), Mix(Length)[(2 * Ramp)..]);
    }

    // The ramp of every start, stop and pause: a straight line from where the sound was to where it goes.
    public static TheoryData<string> Edges => ["start", "stop", "pause", "resume"];

    [Theory]
    [MemberData(nameof(Edges))]
    public void No_sound_starts_or_stops_in_one_sample(string edge)
    {
        var sound = new SoundEvent { clip = clip, loop = true };
        var playing = new SoundInstance(sound);
        const int Before = 3000;
        if (edge != "start")
        {
            // Every edge but the start needs a sound already at full level, so its opening ramp
            // has to be over.
            playing.Start();
            Mix(Before);
        }
        if (edge == "resume")
        {
            app.SetPaused(true);
            Mix(1000);
        }
        Action change = edge switch
        {
            "start" => playing.Start,
            "stop" => () => playing.Stop(),
            "pause" => () => app.SetPaused(true),
            _ => () => app.SetPaused(false),
        };
        change();
        var heard = Mix(Ramp + 500);

        int from = edge switch
        {
            "start" => 0,
            "stop" or "pause" => Before,
            _ => Before + 1000,
        };
        bool rises = edge is "start" or "resume";
        var recorded = Recording(from, Ramp + 500, 1);
        for (int i = 0; i < Ramp; i++)
        {
            // The first frame already has a share of 1 / Ramp, and the last one reaches 1 when
            // rising or 0 when falling.
            float share = rises ? (i + 1f) / Ramp : 1 - (i + 1f) / Ramp;
            Assert.Equal(recorded[2 * i] * share, heard[2 * i], 0.002f);
        }
        Assert.All(
            heard[(2 * Ramp)..],
            (sample, i) => Assert.Equal(rises ? recorded[2 * Ramp + i] : 0, sample, 0.0001f)
        );
    }

    [Fact]
    public void A_fade_out_turns_a_sound_down_without_stopping_it()
    {
        var music = new SoundInstance(new SoundEvent { clip = clip, loop = true });
        music.Start();
        Mix(Ramp);
        music.FadeOut(0.5f);
        var fading = Mix(Mixer.SampleRate / 2);
        // Index 200 is the first sample of frame 100, where 101 of the fade's frames have passed.
        Assert.Equal(
            Recording(Ramp + 100, 1, 1)[0] * (1 - 101f / (Mixer.SampleRate / 2)),
            fading[200],
            0.002f
        );
        Assert.All(Mix(1000), sample => Assert.Equal(0, sample));
        Assert.True(music.IsPlaying);
        // The faded sound still counts as playing, so it has to be stopped, and the mix after that
        // lets its ramp run out before IsSounding turns false.
        music.Stop();
        Mix(1000);
        Assert.False(music.IsSounding);
    }

    [Fact]
    public void The_oldest_copies_of_a_bounded_sound_give_way_to_new_ones()
    {
        var sound = new SoundEvent { clip = clip, maxCopies = 2 };
        var copies = Enumerable.Range(0, 4).Select(_ => Sound.PlayOnce(sound)).ToList();
        // The two copies that gave way need this tenth of a second to ramp down before they stop
        // sounding.
        Mix(Mixer.SampleRate / 10);
        Assert.Equal([false, false, true, true], copies.Select(copy => copy.IsSounding));
    }

    [Fact]
    public void A_streamed_sound_strays_a_little_in_pitch_and_a_seeded_game_strays_alike()
    {
        var sound = new SoundEvent { clip = clip, pitchVariation = 0.5f };
        List<float> Rates()
        {
            // Seeding again on each call makes both lists draw the same numbers.
            Rng.Source = new Random(7);
            return [.. Enumerable.Range(0, 20).Select(_ => Sound.PlayOnce(sound).Rate)];
        }
        var rates = Rates();
        Assert.Equal(rates, Rates());
        // The variation is in semitones: half of one either way gives rates from about 0.972 to
        // 1.029.
        Assert.All(rates, rate => Assert.InRange(rate, MathF.Pow(2, -0.5f / 12), MathF.Pow(2, 0.5f / 12)));
        Assert.True(rates.Distinct().Count() > 10);
        Assert.Equal(1, Sound.PlayOnce(new SoundEvent { clip = clip }).Rate);
    }

    [Fact]
    public void Music_dips_under_a_big_moment_and_comes_back_after_it()
    {
        var music = new SoundInstance(new SoundEvent { clip = clip, loop = true });
        music.Start();
        Mix(Length);
        var moment = new SoundEvent
        {
            clip = clip,
            volume = 0,
            duckMusic = 6,
        };
        Sound.PlayOnce(moment);
        var dipped = Mix(Length - 100);
        // The music has played one full round, so buffer frame Length - 200 is also that frame of
        // the recording. The moment is still running there, and 6 dB down is a gain of about 0.5.
        int late = 2 * (Length - 200);
        Assert.Equal(Recording(Length - 200, 1, MathF.Pow(10, -6 / 20f))[0], dipped[late], 0.002f);
        Mix(Mixer.SampleRate);
        // Adds up the frames mixed since the music was last at its start. The index ^2 is the
        // first sample of the last frame, which lies Length / 2 into the final buffer.
        int at = (Length - 100 + Mixer.SampleRate + Length / 2) % Length;
        Assert.Equal(Recording(at, 1, 1)[0], Mix(Length / 2 + 1)[^2], 0.002f);
    }

    [Fact]
    public void A_long_recording_plays_from_its_file_as_recorded_keeps_time_in_silence_and_goes_round_its_loop()
    {
        var track = Content.Get<SoundEvent>("sounds/suikaTheme").clip;
        Assert.True(track.IsStreamed);
        var whole = track.Decoded();
        int length = whole.DecodedFrames;
        // At this seek speed a single step of the app takes the fader all the way.
        var music = StartFaded(loop: true, track, seekSpeed: 1000);
        float[] Heard(int frames)
        {
            // A streamed sound is read in the background, so its frames must be ready before they
            // are mixed.
            Sound.WaitForStreams(frames);
            return Mix(frames);
        }
        void Turn(float level)
        {
            music.SetParameter(Fader, level);
            Play(seconds: 0.02);
            // Passes over the glide, so each Turn moves the track on by 1000 frames.
            Heard(1000);
        }

        Turn(1);
        Assert.Equal(Recording(1000, 2000, 1, whole), Heard(2000));

        // Unheard for most of the track, and then heard again just where it would have been.
        Turn(0);
        // The track is at 4000 when this begins and at length - 6000 when it ends. Turning it up
        // takes it to length - 5000, so the next 10,000 frames cross the loop point halfway.
        for (int left = length - 10_000; left > 0; left -= 50_000)
            Assert.All(Heard(Math.Min(left, 50_000)), sample => Assert.Equal(0, sample));
        Turn(1);
        Assert.Equal(Recording(length - 5000, 10_000, 1, whole), Heard(10_000));
        music.Stop();
        Mix(1000);
        Play(seconds: 0.02);
        Assert.False(music.IsSounding);
    }

    /// <summary>
    /// Starts a sound whose volume follows Fader. It stays silent until the test sets that
    /// parameter, and its level then moves by seekSpeed per second.
    /// </summary>
    SoundInstance StartFaded(bool loop, SoundClip? recording = null, float seekSpeed = 2)
    {
        var instance = new SoundInstance(
            new SoundEvent
            {
                clip = recording ?? clip,
                loop = loop,
                volumeParameter = Fader,
                seekSpeed = seekSpeed,
            }
        );
        instance.Start();
        return instance;
    }

    void Play(double seconds)
    {
        // A part of a frame counts as a whole one: 0.25 seconds makes 15 steps, and 0.02 makes 2.
        for (int frame = 0; frame < seconds * 60; frame++)
            app.Step(1.0 / 60);
    }

    // What was recorded from a frame on, going round to the start at its end.
    float[] Recording(int from, int frames, float gain, SoundClip? of = null)
    {
        var recorded = of ?? clip;
        return
        [
            .. Enumerable
                .Range(from, frames)
                .Select(i => recorded[i % recorded.DecodedFrames] * gain)
                .SelectMany(frame => new[] { frame.X, frame.Y }),
        ];
    }

    static float[] Mix(int frames)
    {
        var buffer = new float[2 * frames];
        Sound.Mix(buffer);
        return buffer;
    }
}
