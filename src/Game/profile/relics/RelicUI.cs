/*
 * Fills one relic widget, which can be filled again for another relic. Setup writes the piece,
 * level and main stat, then the grade, then spawns a row from subStatPool for each sub-stat. The
 * rows on loan are recorded in spawnedSubStats and go back to the pool before the next fill or
 * when the component is disabled.
 */
namespace ZestyRoamer.Profile;

/// <summary>One relic on the card: the piece, its grade, its main stat and a row for each sub-stat.</summary>
public sealed class RelicUI : Component
{
    const float MainStatScale = 1.1f;

    public required Image pieceIcon;
    public required Label pieceName;
    public required Label pieceLevel;
    public required Label relicRank;
    public required RelicSubStatUI mainStatUI;
    public required Pool<RelicSubStatUI> subStatPool;
    public required Node subStatHolder;
    public required Color fiveStarColor;
    public required Color fourStarColor;
    public required List<RelicRankColor> rankColors;

    readonly List<RelicSubStatUI> spawnedSubStats = [];

    /// <param name="grade">Empty, as <paramref name="recommended"/> is null, for a character that the table lacks.</param>
    public void Setup(RelicInfo relic, CharacterStatRecommendation? recommended, string grade)
    {
        pieceIcon.Sprite = MihomoManager.Instance.GetRelicIcon(relic.Type);
        pieceName.Text = $"{MihomoManager.GetRelicPieceName(relic.Type)} +{relic.Level}";
        pieceLevel.Text = $"+{relic.Level}";
        pieceLevel.Color = relic.Rarity switch
        {
            5 => fiveStarColor,
            4 => fourStarColor,
            _ => Color.White,
        };
        mainStatUI.Setup(relic.MainAffix ?? new(), isPreferred: false);
        mainStatUI.SetScale(MainStatScale, MainStatScale);

        // An empty grade hides the label; one without an entry in rankColors shows white.
        relicRank.Node.Active = grade != "";
        relicRank.Text = "  " + grade;
        relicRank.Color = rankColors.Find(each => each.rank == grade)?.color ?? Color.White;

        // Without this, the previous relic's rows would stay beside the new ones.
        ReturnSubStats();
        foreach (var stat in relic.SubAffix)
        {
            var row = subStatPool.Spawn(subStatHolder);
            row.Setup(stat, isPreferred: recommended?.IsPreferredStat(stat.Name) == true);
            row.SetScale(1, 1);
            spawnedSubStats.Add(row);
        }
    }

    /// <summary>
    /// After this the widget has no sub-stat rows until Setup runs again.
    /// </summary>
    protected override void OnDisable() => ReturnSubStats();

    void ReturnSubStats()
    {
        spawnedSubStats.ForEach(subStatPool.Despawn);
        // A row left in the list would be despawned twice.
        spawnedSubStats.Clear();
    }
}
