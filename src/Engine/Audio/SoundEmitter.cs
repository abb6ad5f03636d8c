namespace ZestyRoamer.Engine;

/// <summary>A sound source on a node. It falls silent with the node.</summary>
public sealed class SoundEmitter : Component
{
    SoundInstance? instance;

    public SoundEvent? Event { get; set; }
    public bool IsPlaying => instance?.IsPlaying == true;

    public void Play()
    {
        Stop();
        instance = Event == null ? null : new SoundInstance(Event);
        instance?.Start();
    }

    public void Stop() => instance?.Stop();

    protected override void OnDisable() => Stop();
}
