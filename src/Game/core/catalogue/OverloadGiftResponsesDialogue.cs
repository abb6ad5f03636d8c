/*
 * Looks up, per gift, the threshold and the replies for when it is given too often.
 */
namespace ZestyRoamer;

/// <summary>How many of each gift is too many, and what anyone says then.</summary>
public sealed class OverloadGiftResponsesDialogue : Asset
{
    public List<ItemResponseTooMuch> reponses = [];

    /// <summary>
    /// A gift without a row gets a warning in the log and a threshold of 0, the same number as a
    /// row that sets none.
    /// </summary>
    public int GetGiftMaximumGiftThreshold(Item gift) =>
        RowOf(gift, "Can't find gift threshold for: ")?.threshold ?? 0;

    public string GetRandomResponse(Item gift) =>
        RowOf(gift, "Can't find reponse for: ") is { } row ? Utils.GetRandomElement(row.responses) ?? "" : "";

    /// <summary>
    /// The first row for the gift wins, so a second one for the same item is never reached.
    /// </summary>
    ItemResponseTooMuch? RowOf(Item gift, string missWarning)
    {
        var row = reponses.Find(each => each.item == gift);
        if (row == null)
            Log.Warn(missWarning + gift);
        return row;
    }
}

public sealed class ItemResponseTooMuch
{
    public required Item item;
    public List<string> responses = [];
    public int threshold;
}
