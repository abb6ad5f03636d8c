/*
 * Shows a character's relics in pooled widgets and names the sets they complete. ShowRelics calls
 * Clear to hand back the last character's widgets, then spawns and records one for each relic.
 */
namespace ZestyRoamer.Profile;

// The relics and the sets that they complete.
public sealed partial class CharacterCard
{
    public required RelicScorer relicScorer;
    public required Pool<RelicUI> relicPool;
    public required Node relicSlotsHolder;
    public required Label relicSetText;
    public required Node showRelicIcon;

    /// <summary>
    /// Holds the widgets now out of the pool. Clear empties it after despawning them, or the next
    /// Clear would return the same ones again.
    /// </summary>
    readonly List<RelicUI> spawnedRelics = [];

    public void Clear()
    {
        spawnedRelics.ForEach(relicPool.Despawn);
        spawnedRelics.Clear();
    }

    public void ToggleRelicSet()
    {
        relicSetText.Node.Active = !relicSetText.Node.Active;
        // Reads the state just set, so text and icon end up opposite.
        showRelicIcon.Active = !relicSetText.Node.Active;
    }

    void ShowRelics(CharacterInfo character, PlayerInfo player)
    {
        Clear();
        var recommended = relicScorer.GetCharacterPreferredStats(character, player);
        foreach (var relic in character.Relics)
        {
            var widget = relicPool.Spawn(relicSlotsHolder);
            // Without preferred stats there is nothing to score against, and the grade stays
            // blank.
            widget.Setup(
                relic,
                recommended,
                recommended == null ? "" : RelicScorer.ScoreRelic(relic, recommended)
            );
            spawnedRelics.Add(widget);
        }
        // Three pieces of a set count as "x2", four as "x4"; a single piece is left out.
        relicSetText.Text = string.Concat(
            Utils
                .GetCounts(character.Relics.ConvertAll(relic => relic.SetName))
                .Where(set => set.Key != "" && set.Value >= 2)
                .Select(set => $"{set.Key} x{(set.Value >= 4 ? 4 : 2)}\n")
        );
    }
}
