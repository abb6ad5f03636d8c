/*
 * Holds one character as the service describes it and answers the questions that the card asks
 * about it. GetStatDisplay joins Attributes and Additions by stat name into finished text, and the
 * skill getters search Skills by TypeText. The parser fills the fields directly, so a member that
 * the reply leaves out keeps the default given here.
 */
using System.Globalization;

namespace ZestyRoamer.Profile;

/// <summary>One of the characters that an account has on display.</summary>
public sealed class CharacterInfo
{
    public string Name = "";
    public int Rarity;

    /// <summary>How many eidolons are unlocked.</summary>
    public int Rank;
    public int Level;
    public int Promotion;
    public string Preview = "";
    public string Portrait = "";
    public List<string> RankIcons = [];
    public PathInfo? Path;
    public ElementInfo? Element;
    public List<SkillInfo> Skills = [];
    public List<SkillTreeInfo> SkillTrees = [];
    public LightConeInfo? LightCone;
    public List<RelicInfo> Relics = [];
    public List<RelicSetInfo> RelicSets = [];

    /// <summary>The base values, to which <see cref="Additions"/> are the bonuses.</summary>
    public List<AttributeInfo> Attributes = [];
    public List<AttributeInfo> Additions = [];
    public List<PropertyInfo> Properties = [];

    /// <summary>
    /// Looks for a part of the text, so that "Basic ATK" is found; the first match wins, and none
    /// gives null.
    /// </summary>
    public SkillInfo? GetBasicAttack() =>
        Skills.Find(skill => skill.TypeText.Contains("basic", StringComparison.OrdinalIgnoreCase));

    public SkillInfo? GetSkill() => SkillOfType("skill");

    public SkillInfo? GetUltimate() => SkillOfType("ultimate");

    public SkillInfo? GetTalent() => SkillOfType("talent");

    /// <summary>
    /// The names are case-sensitive. An HP of 1000.5 with a bonus of 200.2 shows as "1200", and a
    /// CRIT Rate of 0.05 with 0.324 as "37.4%".
    /// </summary>
    public string GetStatDisplay(string stat)
    {
        if (HasNoBaseValue(stat))
        {
            // Partial names count here, so "DMG Boost" adds up the bonuses of all elements: 0.388
            // and 0.1 make "48.8%".
            var bonuses = Additions.FindAll(bonus => bonus.Name.Contains(stat));
            return bonuses.Count == 0 ? "0%" : Percent(bonuses.Sum(bonus => bonus.Value));
        }

        float total = ValueIn(Attributes) + ValueIn(Additions);
        if (stat.Contains("CRIT"))
            return Percent(total);
        return (stat is "HP" or "ATK" or "DEF" or "SPD" ? MathF.Floor(total) : total).ToString(
            CultureInfo.InvariantCulture
        );

        // Takes the first entry of exactly this name; a list without one adds 0.
        float ValueIn(List<AttributeInfo> values) => values.Find(each => each.Name == stat)?.Value ?? 0;
    }

    static bool HasNoBaseValue(string stat) =>
        stat is "DMG Boost" or "Break Effect" or "Effect RES" or "Effect Hit Rate"
        || stat.Contains("Healing")
        || stat.Contains("Energy");

    // A float can fall a hair short of what was sent, and rounding down would make a whole tenth of that.
    static string Percent(float share) =>
        (Math.Floor(Math.Round(share * 1000.0, 3)) / 10).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Compares the whole text, so "skill" does not pick a type that merely contains the word.
    /// </summary>
    SkillInfo? SkillOfType(string type) =>
        Skills.Find(skill => skill.TypeText.Equals(type, StringComparison.OrdinalIgnoreCase));
}

public sealed class PathInfo
{
    public string Name = "";
}

public sealed class ElementInfo
{
    public string Name = "";

    /// <summary>In hexadecimal.</summary>
    public string Color = "";
}
