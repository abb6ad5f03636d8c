/*
 * Holds the pictures that CharacterHandler chooses from by body type and emotion, and whose eyes
 * DollLayout matches with lips.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The skins, eyes and mouths that all characters share.</summary>
public sealed class DollSprites : Asset
{
    public required Sprite skinMaleTall;
    public required Sprite skinMaleMedium;
    public required Sprite skinFemaleTall;
    public required Sprite skinFemaleMedium;
    public required Sprite skinFemaleShort;
    /// <summary>
    /// Chosen by character ID, not by body type.
    /// </summary>
    public required Sprite skinMaleMediumDark;
    public required Sprite skinFemaleTallWhite;
    public required Sprite normalEye;
    /// <summary>
    /// Serves both Serious and Surprised, which differ in their particles.
    /// </summary>
    public required Sprite seriousEye;
    /// <summary>
    /// Shared by Happy, Giggle and Love.
    /// </summary>
    public required Sprite anyaEye;
    public required Sprite angryEye;
    public required Sprite sadEye;
    public required Sprite stomachFullEye;
    public required Sprite anyaMouth;
    public required Sprite stomachFullMouth;
}
