/*
 * Writes the stat figures and skill levels of one character into labels that CardLayout has made
 * and placed. SetupCard calls both methods for each character, and CharacterInfo does the looking
 * up, adding and formatting. Neither method keeps anything between calls.
 */
namespace ZestyRoamer.Profile;

// The twelve stats and the four skill levels.
public sealed partial class CharacterCard
{
    public required Label HP;
    public required Label ATK;
    public required Label DEF;
    public required Label SPD;
    public required Label CritRate;
    public required Label CritDMG;
    public required Label DMGBonus;
    public required Label BreakEffect;
    public required Label EffectRES;
    public required Label OutgoingHealing;
    public required Label EffectHitRate;
    public required Label EnergyRegen;

    /// <summary>The caption of <see cref="DMGBonus"/>, which names the character's element.</summary>
    public required Label dynamicDMGBoost;
    public required Image dynamicDMGBoostIcon;

    public required Label basicATKLevel;
    public required Label skillLevel;
    public required Label ultimateLevel;
    public required Label talentLevel;

    /// <summary>
    /// The names are keys that have to match the service's spelling and case. A wrong one does not
    /// fail but shows a zero: "Hp" would give "0", and "CRIT rate" would give "0.0%".
    /// </summary>
    void ShowStats(CharacterInfo character)
    {
        HP.Text = character.GetStatDisplay("HP");
        ATK.Text = character.GetStatDisplay("ATK");
        DEF.Text = character.GetStatDisplay("DEF");
        SPD.Text = character.GetStatDisplay("SPD");
        CritRate.Text = character.GetStatDisplay("CRIT Rate");
        CritDMG.Text = character.GetStatDisplay("CRIT DMG");
        // Adds up the boosts of all elements, although the caption names only the character's own.
        DMGBonus.Text = character.GetStatDisplay("DMG Boost");
        BreakEffect.Text = character.GetStatDisplay("Break Effect");
        EffectRES.Text = character.GetStatDisplay("Effect RES");
        OutgoingHealing.Text = character.GetStatDisplay("Outgoing Healing Boost");
        EffectHitRate.Text = character.GetStatDisplay("Effect Hit Rate");
        EnergyRegen.Text = character.GetStatDisplay("Energy Regeneration Rate");
    }

    void ShowSkills(CharacterInfo character)
    {
        basicATKLevel.Text = LevelOf(character.GetBasicAttack());
        skillLevel.Text = LevelOf(character.GetSkill());
        ultimateLevel.Text = LevelOf(character.GetUltimate());
        talentLevel.Text = LevelOf(character.GetTalent());

        // A skill missing from the profile shows a dash, which sets it apart from a level of 0.
        static string LevelOf(SkillInfo? skill) => skill?.Level.ToString() ?? "–";
    }
}
