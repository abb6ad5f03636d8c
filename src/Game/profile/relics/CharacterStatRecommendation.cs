using System.Text.Json.Serialization;

namespace ZestyRoamer.Profile;

/// <summary>How much each stat is worth to one character. All names are the profile API's.</summary>
public sealed class CharacterStatRecommendation
{
    const float PreferredWeight = 1;

    [JsonPropertyName("name")]
    public string characterName = "";

    [JsonPropertyName("stats")]
    public OrderedDictionary<string, float> preferredStatsDict = [];

    /// <summary>Worked out from the weights, unless the table spells it out.</summary>
    public List<string>? preferredStats;

    public List<string> GetPreferredStats() =>
        preferredStats is { Count: > 0 }
            ? preferredStats
            : preferredStats = [
                .. preferredStatsDict.Where(stat => stat.Value >= PreferredWeight).Select(stat => stat.Key),
            ];

    public bool IsPreferredStat(string stat) => GetPreferredStats().Contains(stat);
}
