namespace ZestyRoamer.Tests;

public sealed class MixerTests : IDisposable
{
    const string Fader = "fader";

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
        Assert.Equal(Recording(0, Length, 0.5f), Mix(Length));
        Assert.Equal(Recording(0, 1000, loop ? 0.5f : 0), Mix(1000));
        Assert.Equal(loop, Sound.Playing.Any());
    }

    [Fact]
    public void Music_keeps_its_place_in_silence_and_fades_at_its_seek_speed()
    {
        var music = StartFaded(loop: true);
        music.SetParameter("another", 1);
        Play(seconds: 0.25);
        Assert.All(Mix(Length + 8000), sample => Assert.Equal(0, sample));

        music.SetParameter(Fader, 1);
        Play(seconds: 0.25);
        Assert.Equal(0.5f, music.Level, 0.001f);
        var glide = Mix(1000);
        Assert.Equal(0, glide[0]);
        Assert.Equal(Recording(9000, 1000, music.Level), Mix(1000));

        music.SetParameter(Fader, 0);
        Play(seconds: 0.5);
        Mix(1000);
        Assert.All(Mix(1000), sample => Assert.Equal(0, sample));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_even_when_it_is_turned_down()
    {
        var silent = StartFaded(loop: false);
        Mix(Length + 1);
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void A_pile_of_sounds_is_turned_down_whole_within_full_scale_and_let_back_up_after()
    {
        for (int i = 0; i < 12; i++)
            Sound.PlayOnce(new SoundEvent { clip = clip });
        var pile = Mix(Length);
        Assert.InRange(pile.Max(MathF.Abs), 0.85f, 0.9f);

        // Turned down, not bent: over a few milliseconds every sample keeps its share of the sum.
        var sum = Recording(0, Length, 12);
        var shares = Enumerable
            .Range(Length * 3 / 2, 400)
            .Where(i => MathF.Abs(sum[i]) > 0.05f)
            .Select(i => pile[i] / sum[i])
            .ToList();
        Assert.True(shares.Count > 100);
        Assert.InRange(shares.Max() / shares.Min(), 1, 1.01f);

        Mix(2 * Mixer.SampleRate);
        Sound.PlayOnce(new SoundEvent { clip = clip, volume = 0.5f });
        Assert.Equal(Recording(0, Length, 0.5f), Mix(Length));
    }

    [Fact]
    public void A_paused_game_is_silent_and_goes_on_where_it_was()
    {
        Sound.PlayOnce(new SoundEvent { clip = clip, volume = 0.5f });
        app.SetPaused(true);
        Assert.All(Mix(1000), sample => Assert.Equal(0, sample));
        app.SetPaused(false);
        Assert.Equal(Recording(0, 1000, 0.5f), Mix(1000));
    }

    SoundInstance StartFaded(bool loop)
    {
        var instance = new SoundInstance(
            new SoundEvent
            {
                clip = clip,
                loop = loop,
                volumeParameter = Fader,
                seekSpeed = 2,
            }
        );
        instance.Start();
        return instance;
    }

    void Play(double seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
            app.Step(1.0 / 60);
    }

    float[] Recording(int from, int frames, float gain) =>
        [.. Enumerable.Range(from, frames).SelectMany(i => new[] { clip[i].X * gain, clip[i].Y * gain })];

    static float[] Mix(int frames)
    {
        var buffer = new float[2 * frames];
        Sound.Mix(buffer);
        return buffer;
    }
}
