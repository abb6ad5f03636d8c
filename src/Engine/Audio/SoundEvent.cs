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
}
