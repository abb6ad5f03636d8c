/*
 * Keeps the stat and relic sprites of the profile screens together in one asset, which Shipped
 * fetches from the content. OfStat finds a sprite by a stat's English name, and RelicPieces lines
 * up the six slot sprites by relic type.
 */
namespace ZestyRoamer.Profile;

public sealed class ProfileIcons : Asset
{
    public required Sprite hpIcon;
    public required Sprite atkIcon;
    public required Sprite defIcon;
    public required Sprite spdIcon;
    public required Sprite critRateIcon;
    public required Sprite critDMGIcon;
    public required Sprite effectRESIcon;
    public required Sprite breakEffectIcon;
    public required Sprite energyRegenIcon;
    public required Sprite outGoingHealingIcon;
    public required Sprite effectHitIcon;
    public required Sprite lightningBonusIcon;
    public required Sprite fireBonusIcon;
    public required Sprite physicalBonusIcon;
    public required Sprite quantumBonusIcon;
    public required Sprite imaginaryBonusIcon;
    public required Sprite windBonusIcon;
    public required Sprite iceBonusIcon;

    /// <summary>
    /// RelicPieces counts these from index 0 while RelicInfo.Type counts from 1, so type 4, the
    /// feet, is at index 3.
    /// </summary>
    public required Sprite relicHeadIcon;
    public required Sprite relicHandsIcon;
    public required Sprite relicBodyIcon;
    public required Sprite relicFeetIcon;
    public required Sprite relicSphereIcon;
    public required Sprite relicRopeIcon;

    public static ProfileIcons Shipped => Content.Get<ProfileIcons>("profile/icons");

    /// <summary>In the order of the relic types.</summary>
    public Sprite[] RelicPieces =>
        [relicHeadIcon, relicHandsIcon, relicBodyIcon, relicFeetIcon, relicSphereIcon, relicRopeIcon];

    public Sprite? OfStat(string name) =>
        name.ToLowerInvariant() switch
        {
            "hp" => hpIcon,
            "atk" => atkIcon,
            "def" => defIcon,
            "spd" => spdIcon,
            "crit rate" => critRateIcon,
            "crit dmg" => critDMGIcon,
            "effect res" => effectRESIcon,
            "break effect" => breakEffectIcon,
            "energy regeneration rate" => energyRegenIcon,
            "outgoing healing boost" => outGoingHealingIcon,
            "effect hit rate" => effectHitIcon,
            "lightning dmg boost" => lightningBonusIcon,
            "fire dmg boost" => fireBonusIcon,
            "physical dmg boost" => physicalBonusIcon,
            "quantum dmg boost" => quantumBonusIcon,
            "imaginary dmg boost" => imaginaryBonusIcon,
            "wind dmg boost" => windBonusIcon,
            "ice dmg boost" => iceBonusIcon,
            _ => null,
        };
}
