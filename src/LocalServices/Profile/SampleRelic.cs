using System.Globalization;

namespace ZestyRoamer.LocalServices;

/// <param name="Main">A stat's name; "HP%", "ATK%" and "DEF%" are the percentages, as against the flat bonuses.</param>
/// <param name="Rolls">How often each sub-stat was rolled.</param>
sealed record SampleRelic(
    string Set,
    int Level,
    string Main,
    OrderedDictionary<string, int> Rolls,
    int Rarity = 5
)
{
    /// <summary>A main stat is worth two rolls, and more with each level.</summary>
    public StatValue MainStat => Stat(Main, 2 + Level * 0.55);
    public IEnumerable<StatValue> SubStats =>
        Rolls.Select(roll => Stat(roll.Key, roll.Value) with { Count = roll.Value });

    public object Describe(int type) =>
        new
        {
            type,
            SetName = Set,
            Rarity,
            Level,
            MainAffix = MainStat,
            SubAffix = SubStats,
        };

    static StatValue Stat(string stat, double rolls)
    {
        double perRoll = stat switch
        {
            "HP" => 46,
            "ATK" or "DEF" => 23,
            "SPD" => 2.2,
            "CRIT Rate" => 0.027,
            "CRIT DMG" or "Break Effect" => 0.056,
            "Energy Regeneration Rate" => 0.017,
            _ => 0.036,
        };
        // To the digits that are shown, so that the pieces add up to the totals.
        return new StatValue(
            stat.TrimEnd('%'),
            Math.Round(perRoll * rolls, perRoll < 1 ? 3 : 0),
            Percent: perRoll < 1
        );
    }
}

sealed record StatValue(string Name, double Value, bool Percent)
{
    public int Count { get; init; }
    public string Type => (Name == "SPD" ? "Speed" : Name.Replace(" ", "")) + (Percent ? "Ratio" : "Delta");
    public string Display => Value.ToString(Percent ? "0.0%" : "0", CultureInfo.InvariantCulture);
}
