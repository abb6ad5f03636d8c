using System.Collections.Concurrent;

namespace ZestyRoamer.Tests;

/// <summary>Each shipped recording decoded whole once for all the tests that measure it, music included.</summary>
static class Whole
{
    static readonly ConcurrentDictionary<SoundClip, Lazy<SoundClip>> decoded = new();

    public static SoundClip Of(SoundEvent sound) =>
        decoded.GetOrAdd(sound.clip, clip => new(clip.Decoded)).Value;
}
