/*
 * Looks up the game's sound events by field name and keeps them for the whole run. The field
 * initialisers call Event as the component is constructed, so the content must be readable before
 * then. On the first frame the sounds that don't loop are prepared, found through the whole folder
 * and not through these fields.
 */
using System.Runtime.CompilerServices;

namespace ZestyRoamer;

/// <summary>The game's sound events, each authored in content/data/sounds under the name of its field.</summary>
public sealed class FMODEvents : Component
{
    /// <summary>
    /// The field name is the lookup key, so renaming a field means renaming its content as well.
    /// </summary>
    public readonly SoundEvent backgroundTheme = Event();
    public readonly SoundEvent gachaTheme = Event();
    public readonly SoundEvent shopTheme = Event();
    public readonly SoundEvent slotMachineTheme = Event();
    public readonly SoundEvent suikaTheme = Event();
    public readonly SoundEvent pacmanNormalTheme = Event();
    public readonly SoundEvent pacmanPowerupTheme = Event();
    public readonly SoundEvent gachaRewardAppear = Event();
    public readonly SoundEvent screenShotTaken = Event();
    public readonly SoundEvent purchaseComplete = Event();
    /// <summary>
    /// The underscore is part of the key: this one asks for sounds/slotMachine_1.
    /// </summary>
    public readonly SoundEvent slotMachine_1 = Event();
    public readonly SoundEvent slotMachine_2 = Event();
    public readonly SoundEvent slotMachine_3 = Event();
    public readonly SoundEvent qingqueLaugh = Event();
    public readonly SoundEvent qingqueSad = Event();
    public readonly SoundEvent qingqueSurprised = Event();
    public readonly SoundEvent fruitPop = Event();
    public readonly SoundEvent fruitDrop = Event();
    public readonly SoundEvent surprisedEmotion = Event();
    public readonly SoundEvent sadEmotion = Event();
    public readonly SoundEvent sickEmotion = Event();
    public readonly SoundEvent loveEmotion = Event();
    public readonly SoundEvent happyEmotion = Event();
    public readonly SoundEvent angryEmotion = Event();
    public readonly SoundEvent normalEmotion = Event();
    public readonly SoundEvent pop = Event();
    public readonly SoundEvent clownHorn = Event();
    public readonly SoundEvent seriousEmotion = Event();
    public readonly SoundEvent powerUpPelletEaten = Event();
    public readonly SoundEvent pelletEaten = Event();
    public readonly SoundEvent ghostEaten = Event();
    public readonly SoundEvent pacmanDie = Event();
    public readonly SoundEvent pacmanVictory = Event();
    public readonly SoundEvent buttonPressed = Event();

    public static FMODEvents Instance => Singleton.Require<FMODEvents>();

    protected override void OnCreate() => Singleton.KeepForever(this);

    // Effects must sound at once; music is long, and is decoded as it plays.
    protected override void OnFirstFrame() =>
        Content.LoadAll<SoundEvent>("sounds").FindAll(sound => !sound.loop).ForEach(Sound.Prepare);

    /// <summary>
    /// The compiler fills in the name of the member that makes the call, so fruitDrop = Event()
    /// asks for sounds/fruitDrop. Called from inside a method, it would ask for a sound named after
    /// that method.
    /// </summary>
    static SoundEvent Event([CallerMemberName] string name = "") => Content.Get<SoundEvent>("sounds/" + name);
}
