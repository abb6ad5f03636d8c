/*
 * Turns an emotion into eyes, mouth and a burst of particles, sized and placed for the character's
 * body type. ShowEmotion looks the emotion up in LookOf and the proportions in MeasuresOf. The
 * mouth is placed relative to the eyes, and the eyes relative to the front hair, so
 * SetEyeMouthEmotionParticlePosition has to run once the character is dressed.
 */
namespace ZestyRoamer.Gacha;

// Eyes, mouth and emotions.
public sealed partial class CharacterHandler
{
    const float EyeSpriteDensity = 3.25f;
    const float MouthScale = 0.3f;
    /// <summary>
    /// Emitters from EmotionParticles sit 30 above their holder, which cancels this drop, so the
    /// two numbers must change together.
    /// </summary>
    const float ParticlesBelowEyes = 30;

    public required Node particlesHolder;
    public required ParticleEmitter happyParticle;
    public required ParticleEmitter loveParticle;
    public required ParticleEmitter sadParticle;
    public required ParticleEmitter angryParticle;
    public required ParticleEmitter surprisedParticle;
    public required ParticleEmitter stomachFullParticle;

    public static float GetYForBodyType(BodyType bodyType) => MeasuresOf(bodyType).ZoomY;

    public static float GetMouthDistanceFromEye(BodyType bodyType) => MeasuresOf(bodyType).MouthDistance;

    public static float GetEyeScaleMultiplier(BodyType bodyType) => MeasuresOf(bodyType).EyeScale;

    public Sprite? GetCorrespondingEye(EmotionType emotion)
    {
        var sprite = LookOf(emotion).Eye;
        if (sprite == null)
            Log.Warn("Can't find corresponding eye for emotion: " + emotion);
        return sprite;
    }

    public void ShowEmotion(EmotionType emotion, Character character)
    {
        LookOf(emotion).Particles?.Play();
        SetEye(emotion, character.bodyType);
        SetMouth(emotion, character.bodyType);
    }

    public void SetEye(EmotionType emotion, BodyType bodyType)
    {
        // Without a sprite the last eyes and their size stay, but the dots and the scale below are
        // still set. A sprite 325 wide makes eyes 100 wide.
        if (GetCorrespondingEye(emotion) is { } sprite)
            (eye.Sprite, EyeRect.Size) = (sprite, sprite.Size / EyeSpriteDensity);
        // The other emotions have their eyes drawn whole, so the separate irises and lashes would
        // show on top of them.
        ToggleEyeDots(emotion == EmotionType.Normal);
        eye.Scaled(GetEyeScaleMultiplier(bodyType));
    }

    public void SetMouth(EmotionType emotion, BodyType bodyType)
    {
        // A null mouth is assigned too, which wipes the last emotion's mouth; FaceDetails may then
        // show small lips to suit the eyes.
        mouth.Sprite = LookOf(emotion).Mouth;
        // For MaleMedium this comes to 0.3 * 0.85 = 0.255.
        mouth.Scaled(MouthScale * GetEyeScaleMultiplier(bodyType)).SetNativeSize();
        PlaceMouth(bodyType);
    }

    /// <summary>The pivot of the front hair marks the point between the eyes.</summary>
    public void SetEyeMouthEmotionParticlePosition()
    {
        if (currentCharacter == null)
            return;
        // The pivot's distance from the centre, as a share of the layer, becomes a position: a
        // pivot of (0.5, 0.6) on a layer of 450 puts the eyes at (0, 45) and the particle holder
        // at (0, 15).
        EyeRect.Position = (Utils.GetSpritePivot(face.Sprite) - Anchor.Centre) * face.Node.Size;
        particlesHolder.At(EyeRect.X, EyeRect.Y - ParticlesBelowEyes);
        // ShowEmotion may have placed the mouth by the eyes' former position, so it is placed
        // again now that they have moved.
        PlaceMouth(currentCharacter.bodyType);
    }

    public void ToggleEyeDots(bool shown)
    {
        for (int i = 0; i < EyeRect.Children.Count; i++)
            EyeRect.Children[i].Active = shown;
    }

    public void BlinkEye() => doll.Blink();

    /// <summary>
    /// ZoomY is the height ZoomCharacterIn moves the doll to, lower for the taller bodies so that
    /// the face comes into view. MouthDistance is measured down from the eyes, and EyeScale applies
    /// to eyes and mouth alike.
    /// </summary>
    static (float ZoomY, float MouthDistance, float EyeScale) MeasuresOf(BodyType bodyType) =>
        bodyType switch
        {
            BodyType.MaleTall => (-130, 14, 1),
            BodyType.MaleMedium => (-100, 12, 0.85f),
            BodyType.FemaleTall => (-130, 15, 0.85f),
            BodyType.FemaleMedium => (-100, 9, 0.8f),
            BodyType.FemaleShort => (0, 8, 0.72f),
            _ => (-100, 10, 0.8f),
        };

    (Sprite? Eye, Sprite? Mouth, ParticleEmitter? Particles) LookOf(EmotionType emotion) =>
        emotion switch
        {
            EmotionType.Normal => (sprites.normalEye, null, null),
            EmotionType.Happy or EmotionType.Giggle => (sprites.anyaEye, sprites.anyaMouth, happyParticle),
            EmotionType.Sad => (sprites.sadEye, null, sadParticle),
            EmotionType.Angry => (sprites.angryEye, null, angryParticle),
            EmotionType.Love => (sprites.anyaEye, sprites.anyaMouth, loveParticle),
            EmotionType.Serious => (sprites.seriousEye, null, angryParticle),
            EmotionType.Surprised => (sprites.seriousEye, null, surprisedParticle),
            EmotionType.StomachFull => (
                sprites.stomachFullEye,
                sprites.stomachFullMouth,
                stomachFullParticle
            ),
            _ => default,
        };

    void PlaceMouth(BodyType bodyType) => mouth.At(EyeRect.X, EyeRect.Y - GetMouthDistanceFromEye(bodyType));
}
