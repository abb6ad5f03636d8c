/*
 * Starts music and other long sounds, and keeps them in two lists so that they can be faded and
 * stopped together. A track goes from its Initialize method through StartTrack and
 * CreateEventInstance into eventInstances, while a field of its own keeps it within reach of the
 * matching parameter setter. The manager outlives scenes, so it listens to Scenes.Loaded and runs
 * CleanUp at each load. One-shots bypass the lists and are left to finish.
 */
namespace ZestyRoamer;

/// <summary>Plays the music tracks and the one-shot sounds. Every scene starts silent and brings its own music.</summary>
public sealed class AudioManager : Component
{
    public const string BackgroundVolume = "background_music_volume";
    public const string GachaVolume = "gacha_music_volume";
    public const string ShopVolume = "shop_music_volume";
    public const string SlotMachineVolume = "slot_machine_music_volume";
    public const string SuikaVolume = "suika_music_volume";
    public const string PacmanNormalVolume = "pacman_normal_volume";
    public const string PacmanPowerupVolume = "pacman_powerup_volume";

    /// <summary>
    /// Whatever is in here is stopped and released by CleanUp, whoever started it.
    /// </summary>
    readonly List<SoundInstance> eventInstances = [];
    readonly List<SoundEmitter> studioEventEmitters = [];
    /// <summary>
    /// Each track field is null until its music is first started, and its setter does nothing until
    /// then. The fields serve the setters only; fading and stopping go through the list.
    /// </summary>
    SoundInstance? backgroundMusicEventInstance;
    SoundInstance? gachaMusicEventInstance;
    SoundInstance? shopMusicEventInstance;
    SoundInstance? slotMachineMusicEventInstance;
    SoundInstance? suikaMusicEventInstance;
    SoundInstance? pacmanNormalMusicEventInstance;
    SoundInstance? pacmanPowerupMusicEventInstance;

    public static AudioManager Instance => Singleton.Require<AudioManager>();

    /// <summary>
    /// Only the newest instance is kept in the field, so later parameter changes reach that one
    /// alone.
    /// </summary>
    public void InitializeBackgroundMusic(SoundEvent music) =>
        backgroundMusicEventInstance = StartTrack(music);

    public void SetBackgroundMusicParameter(string parameterName, float value) =>
        backgroundMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializeGachaMusic(SoundEvent music) => gachaMusicEventInstance = StartTrack(music);

    public void SetGachaMusicParameter(string parameterName, float value) =>
        gachaMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializeShopMusic(SoundEvent music) => shopMusicEventInstance = StartTrack(music);

    public void SetShopMusicParameter(string parameterName, float value) =>
        shopMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializeSlotMachineMusic(SoundEvent music) =>
        slotMachineMusicEventInstance = StartTrack(music);

    public void SetSlotMachineMusicParameter(string parameterName, float value) =>
        slotMachineMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializeSuikaMusic(SoundEvent music) => suikaMusicEventInstance = StartTrack(music);

    public void SetSuikaMusicParameter(string parameterName, float value) =>
        suikaMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializePacmanNormalMusic(SoundEvent music) =>
        pacmanNormalMusicEventInstance = StartTrack(music);

    public void SetPacmanNormalMusicParameter(string parameterName, float value) =>
        pacmanNormalMusicEventInstance?.SetParameter(parameterName, value);

    public void InitializePacmanPowerupMusic(SoundEvent music) =>
        pacmanPowerupMusicEventInstance = StartTrack(music);

    public void SetPacmanPowerupMusicParameter(string parameterName, float value) =>
        pacmanPowerupMusicEventInstance?.SetParameter(parameterName, value);

    /// <summary>
    /// The game's sound is flat, so the position changes nothing. A scene change does not cut it short; the caller
    /// may keep the sound it is given, to end it early.
    /// </summary>
    public SoundInstance PlayOneShot(SoundEvent sound, Vector3 worldPosition = default) =>
        Sound.PlayOnce(sound);

    /// <summary>
    /// The instance comes back silent: the caller starts it, but CleanUp ends it.
    /// </summary>
    public SoundInstance CreateEventInstance(SoundEvent eventReference)
    {
        var instance = new SoundInstance(eventReference);
        AddEventInstance(instance);
        return instance;
    }

    /// <summary>
    /// Hands the instance over to this manager. It will be released at the next scene load, so the
    /// caller should not hold on to it beyond that.
    /// </summary>
    public void AddEventInstance(SoundInstance instance) => eventInstances.Add(instance);

    public SoundEmitter InitializeEventEmitter(SoundEvent eventReference, Node emitterObject)
    {
        // A node that already has an emitter keeps it and only gets the new event, so calling this
        // again does not attach a second one.
        var emitter = emitterObject.Get<SoundEmitter>() ?? emitterObject.Attach(new SoundEmitter());
        emitter.Event = eventReference;
        studioEventEmitters.Add(emitter);
        return emitter;
    }

    /// <summary>Turns every sound that it made down to silence over that long, as the scene is covered to be left.</summary>
    public void FadeOutMusic(float seconds) => eventInstances.ForEach(instance => instance.FadeOut(seconds));

    /// <summary>Each stop falls silent over a few milliseconds rather than in one sample, which would click.</summary>
    public void CleanUp()
    {
        foreach (var instance in eventInstances)
        {
            instance.Stop();
            instance.Release();
        }
        // Emitters are stopped but not released, since they are components of their nodes.
        studioEventEmitters.ForEach(emitter => emitter.Stop());
        // Emptying the lists keeps the next CleanUp, at another load or in OnDestroy, from
        // releasing the same instances twice.
        eventInstances.Clear();
        studioEventEmitters.Clear();
    }

    protected override void OnCreate() => Singleton.KeepForever(this);

    protected override void OnFirstFrame() => Scenes.Loaded += CleanUp;

    protected override void OnDestroy()
    {
        // Scenes would otherwise keep a reference to this component and call CleanUp on it after
        // its end.
        Scenes.Loaded -= CleanUp;
        CleanUp();
    }

    /// <summary>
    /// Going through CreateEventInstance is what puts a track in the list; one started directly
    /// would play on through FadeOutMusic and scene changes.
    /// </summary>
    SoundInstance StartTrack(SoundEvent music)
    {
        var instance = CreateEventInstance(music);
        instance.Start();
        return instance;
    }
}
