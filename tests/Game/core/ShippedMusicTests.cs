/*
 * Measures the looping tracks for length and for repetition. Each track is decoded whole and
 * turned into chroma frames, and its score gives the length of a bar, so that stretches of eight
 * bars can be compared from bar line to bar line. The most alike pair decides whether the track
 * passes.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ZestyRoamer.Tests;

public sealed class ShippedMusicTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    const int PhraseBars = 8;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own app and an unused data
    /// folder.
    /// </summary>
    readonly App app = new(
        new AppSetup { DataFolder = Path.Combine(Path.GetTempPath(), $"zesty-{Guid.NewGuid()}") }
    );

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_track_plays_a_minute_and_a_half_the_hubs_two_before_it_comes_round_and_no_phrase_comes_back_unchanged()
    {
        var tracks = Decoded();
        var clips = ClipNames();
        Assert.All(
            tracks,
            track =>
            {
                var clip = Whole.Of(track);
                double seconds = (double)clip.DecodedFrames / Mixer.SampleRate;
                Assert.InRange(seconds, track.name == "backgroundTheme" ? 120 : 90, 600);

                // Every stretch of a phrase's length that starts on a bar, against every later one.
                double bar = BarSeconds(
                    Path.Combine(Content.Folder, "sound", "scores", clips[track.name] + ".abc")
                );
                var frames = Chroma.Of(clip);
                int bars = (int)Math.Round(seconds / bar),
                    length = Chroma.FrameAt(PhraseBars * bar);
                // Pairs never overlap and never run past the end. With 40 bars, first = 0 is set
                // against 8 to 32, and first = 24 against 32 alone. From 25 on the count would be
                // zero or less, and Math.Max keeps Range from throwing on a negative one.
                var alike = (
                    from first in Enumerable.Range(0, bars - PhraseBars)
                    from second in Enumerable.Range(
                        first + PhraseBars,
                        Math.Max(0, bars - first - 2 * PhraseBars + 1)
                    )
                    select (
                        first,
                        second,
                        likeness: Chroma.Likeness(
                            frames,
                            Chroma.FrameAt(first * bar),
                            Chroma.FrameAt(second * bar),
                            length
                        )
                    )
                ).MaxBy(pair => pair.likeness);
                // Written before the check, so the bars to look at are known when it fails.
                output.WriteLine(
                    $"{track.name}: {seconds:F1} s, bars {alike.first} and {alike.second} alike by {alike.likeness:F3}"
                );
                Assert.InRange(alike.likeness, -1, 0.9);
            }
        );
    }

    static List<SoundEvent> Decoded()
    {
        // Looping is what tells music from effects here.
        var tracks = Content.LoadAll<SoundEvent>("sounds").FindAll(sound => sound.loop);
        Task.WaitAll(tracks.Select(track => track.clip.Load()));
        return tracks;
    }

    /// <summary>
    /// Scores are named after the clip and not the sound, so the sound's name has to be looked up
    /// first.
    /// </summary>
    static Dictionary<string, string> ClipNames() =>
        JsonDocument
            .Parse(File.ReadAllText(Path.Combine(Content.Folder, "data", "sounds", "music.json")))
            .RootElement.EnumerateArray()
            .ToDictionary(
                sound => sound.GetProperty("name").GetString()!,
                sound => sound.GetProperty("clip").GetString()!
            );

    // The metre over the beat that the tempo counts, at that many beats a minute.
    static double BarSeconds(string score)
    {
        // In 4/4 with Q:1/4=120 a bar is 1 / (1/4) = 4 beats of half a second, so 2 seconds. A
        // score without a beat length in its Q: line does not match, and parsing the empty group
        // throws.
        string text = File.ReadAllText(score);
        var metre = Regex.Match(text, @"^M:(\d+)/(\d+)", RegexOptions.Multiline);
        var tempo = Regex.Match(text, @"^Q:(\d+)/(\d+)=(\d+)", RegexOptions.Multiline);
        double Number(Match match, int group) => double.Parse(match.Groups[group].Value);
        return Number(metre, 1)
            / Number(metre, 2)
            / (Number(tempo, 1) / Number(tempo, 2))
            * 60
            / Number(tempo, 3);
    }
}
