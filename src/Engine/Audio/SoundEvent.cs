namespace ZestyRoamer.Engine;

/// <summary>An authored sound: which recording, how loud, and the parameter that fades it.</summary>
public sealed class SoundEvent : Asset
{
    public required SoundClip clip;
    public float volume = 1;
    public bool loop;

    /// <summary>The parameter whose value scales the volume. It starts at 0.</summary>
    public string? volumeParameter;

    /// <summary>How far the parameter moves in a second.</summary>
    public float seekSpeed = 2;

    /// <summary>How many copies may sound at once; a newer one makes the oldest give way. 0 sets no bound.</summary>
    public int maxCopies;

    /// <summary>How far, in semitones, each playing may stray above or below the recorded pitch.</summary>
    public float pitchVariation;

    /// <summary>How many decibels the music dips while this plays, so that a big moment is heard over it.</summary>
    public float duckMusic;
}
