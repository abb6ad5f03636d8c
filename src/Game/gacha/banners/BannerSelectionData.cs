/*
 * Stores chosen variants in a list that KeyValueRecord reads and edits through Entries.
 */
using System.Text.Json.Serialization;

namespace ZestyRoamer.Gacha;

/// <summary>The variant last shown for each banner, by asset names.</summary>
public sealed class BannerSelectionData : KeyValueRecord
{
    public List<KeyValuePairData> selectionDataList = [];

    /// <summary>
    /// For a repeated key the last value wins; ToDictionary without the grouping would throw.
    /// </summary>
    [JsonIgnore]
    public Dictionary<string, string> SelectionData =>
        selectionDataList
            .GroupBy(entry => entry.key)
            .ToDictionary(same => same.Key, same => same.Last().value);

    protected override ref List<KeyValuePairData> Entries() => ref selectionDataList;
}
