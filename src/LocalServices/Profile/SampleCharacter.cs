namespace ZestyRoamer.LocalServices;

/// <summary>A character of a sample account. Its stats are worked out from its level and its relics, so they add up.</summary>
/// <param name="Skills">The levels of the basic attack, the skill, the ultimate and the talent.</param>
/// <param name="Relics">From the head down.</param>
sealed record SampleCharacter(
    string Name,
    int Rarity,
    int Level,
    int Rank,
    string Element,
    string Path,
    int[] Skills,
    SampleLightCone? LightCone,
    SampleRelic[] Relics
)
{
    static readonly string[] SkillTypes = ["Basic ATK", "Skill", "Ultimate", "Talent"];

    string Color =>
        Element switch
        {
            "Lightning" => "#c266ff",
            "Fire" => "#ff4f6a",
            "Ice" => "#3fb8ff",
            "Wind" => "#22e0b0",
            "Imaginary" => "#ffb84f",
            "Quantum" => "#6f6bff",
            _ => "#b9c0e8",
        };

    /// <summary>As the profile API words it.</summary>
    public object Describe()
    {
        StatValue[] attributes =
        [
            new("HP", 200 + Level * (20 + Rarity), Percent: false),
            new("ATK", 90 + Level * (9 + Rarity), Percent: false),
            new("DEF", 70 + Level * (6 + Rarity), Percent: false),
            new("SPD", 92 + 2 * Rarity, Percent: false),
            new("CRIT Rate", 0.05, Percent: true),
            new("CRIT DMG", 0.5, Percent: true),
        ];
        return new
        {
            Name,
            Rarity,
            Level,
            Rank,
            LightCone,
            attributes,
            Path = new { Name = Path },
            Element = new { Name = Element, Color },
            Skills = SkillTypes.Zip(Skills, (type, level) => new { TypeText = type, level }),
            Relics = Relics.Select((relic, i) => relic.Describe(type: i + 1)),
            Additions = Relics
                .SelectMany(relic => relic.SubStats.Append(relic.MainStat))
                .GroupBy(bonus => bonus.Name, (name, bonuses) => Total(name, bonuses, attributes)),
        };
    }

    // A percentage of a stat that is counted in points is a share of its base value.
    static StatValue Total(string name, IEnumerable<StatValue> bonuses, StatValue[] attributes) =>
        Array.Find(attributes, each => each.Name == name) is { Percent: false } basis
            ? new(name, bonuses.Sum(bonus => bonus.Value * (bonus.Percent ? basis.Value : 1)), Percent: false)
            : new(name, bonuses.Sum(bonus => bonus.Value), Percent: true);
}

sealed record SampleLightCone(string Name, int Level, int Rank);
