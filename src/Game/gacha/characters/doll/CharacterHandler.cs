namespace ZestyRoamer.Gacha;

/// <summary>
/// The character on the stage. Its clothes, its face, its moves and its way with gifts each have a file of their own.
/// </summary>
public sealed partial class CharacterHandler : Component
{
    public required Doll doll;
    public float emotionCooldown = 3;
    public float emotionElapsed = 3;
    public Character? currentCharacter;

    /// <summary>Null outside the hub. It can be dressed even if its screen has never been opened.</summary>
    public static CharacterHandler? Instance =>
        Singleton.Find<CharacterHandler>() ?? Scenes.Find<CharacterHandler>();

    public Image skinImage => doll.skinImage;
    public Image head => doll.head;
    public Image headBack => doll.headBack;
    public Image face => doll.face;
    public Image faceBack => doll.faceBack;
    public Image glasses => doll.glasses;
    public Image body => doll.body;
    public Image bodyBack => doll.bodyBack;
    public Image leg => doll.leg;
    public Image legBack => doll.legBack;
    public Image shoes => doll.shoes;
    public Image eye => doll.eye;
    public Image mouth => doll.mouth;
    public Node EyeRect => eye.Node;

    static GameData Save => DataPersistenceManager.instance.gameData;

    /// <summary>When this returns, every image is in its final state and may be copied.</summary>
    public void SetCurrentCharacter(Character character)
    {
        currentCharacter = character;
        doll.irises.Color = character.eyeColor;
        RefreshGiftAmountTracker();
        EquipClothesForNewCharacter();
        // The mouth too, or the last character's grin would linger on this face.
        ShowEmotion(EmotionType.Normal, character);
        SetEyeMouthEmotionParticlePosition();
        CharacterLightconeHandler.Instance?.EquipOldLightcone();
    }

    /// <summary>Empties the stage, as when a loaded save does not own who stood on it.</summary>
    public void ClearCurrentCharacter()
    {
        currentCharacter = null;
        ResetEquipedClothes();
        skinImage.Sprite = mouth.Sprite = null;
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame() => RefreshGiftAmountTracker();

    protected override void OnFrame()
    {
        EyeRect.Active = currentCharacter != null;
        if (currentCharacter == null)
            return;
        emotionElapsed += Time.Delta;
        if (emotionElapsed < emotionCooldown)
            return;
        emotionElapsed = 0;
        ShowEmotion(EmotionType.Normal, currentCharacter);
    }

    static void Play(SoundEvent sound) => AudioManager.Instance.PlayOneShot(sound);
}
