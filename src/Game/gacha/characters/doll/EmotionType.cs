/*
 * Lists the moods that LookOf turns into eyes, mouth and particles.
 */
namespace ZestyRoamer.Gacha;

public enum EmotionType
{
    Normal,
    Happy,
    Sad,
    Angry,
    Giggle,
    Love,
    Serious,
    Surprised,
    StomachFull,
}
