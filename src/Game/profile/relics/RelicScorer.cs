namespace ZestyRoamer.Profile;

/// <summary>Grades relics by how well they suit a character, going by a table in content/text.</summary>
public sealed class RelicScorer : Component
{
    // The head and the hands have no choice of main stat, and so cannot have a wrong one.
    const int LastFixedPiece = 2;
    const int WrongMainStatPenalty = 3;

    public string characterPreferredStatLabel = "recommended-stats";
    public List<CharacterStatRecommendation> preferredStatList = [];

    readonly Dictionary<string, CharacterStatRecommendation> preferredStatDict = [];

    public static string ScoreRelic(RelicInfo relic, CharacterStatRecommendation recommended)
    {
        int score = relic
            .SubAffix.Where(stat => recommended.IsPreferredStat(stat.Name))
            .Sum(stat => CountsHalf(stat) ? stat.Count / 2 : stat.Count);
        if (relic.Type > LastFixedPiece && !recommended.IsPreferredStat(relic.MainAffix?.Name ?? ""))
            score -= WrongMainStatPenalty;
        return GetRankBasedOnScore(score);
    }

    public static string GetRankBasedOnScore(int score) =>
        score switch
        {
            > 6 => "S+",
            >= 5 => "S",
            >= 3 => "A",
            2 => "B",
            1 => "C",
            0 => "D",
            _ => "E",
        };

    public CharacterStatRecommendation? GetCharacterPreferredStats(CharacterInfo character, PlayerInfo player)
    {
        // Every row's name contains the empty one.
        if (character.Name == "")
            return null;
        string name = character.Name == player.Nickname ? MainCharacterName(character) : character.Name;
        return preferredStatDict.GetValueOrDefault(name)
            ?? preferredStatList.Find(row =>
                LocalMatch.AreAlike(row.characterName, name) || row.characterName.Contains(name)
            );
    }

    protected override void OnFirstFrame()
    {
        string path = Path.Combine(Content.Folder, "text", characterPreferredStatLabel + ".json");
        if (Json.TryReadFile<List<CharacterStatRecommendation>>(path) is not { } table)
        {
            Log.Error("Failed to load character recommended stat json");
            return;
        }
        Log.Info("Load character recommended stat json successfully");
        preferredStatList = table;
        table.ForEach(row => preferredStatDict[row.characterName] = row);
    }

    // A flat bonus is worth less than a percentage, but speed comes in no other form.
    static bool CountsHalf(SubAffixInfo stat) => stat.Type.Contains("Delta") && !stat.Type.Contains("Speed");

    static string MainCharacterName(CharacterInfo character) =>
        character.Element?.Name switch
        {
            "Imaginary" => "Trail Blazer Harmony",
            "Fire" => "Trail Blazer Preservation",
            "Physical" => "Trail Blazer Destruction",
            _ => character.Name,
        };
}
