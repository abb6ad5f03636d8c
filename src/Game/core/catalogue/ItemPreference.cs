/*
 * Ties a gift to a character's reaction, its possible replies and an optional action.
 */
namespace ZestyRoamer;

public enum CharacterReaction
{
    /// <summary>
    /// Counting from 1 leaves zero, the enum's default, outside the named reactions.
    /// </summary>
    Loves = 1,
    Likes,
    Neutral,
    Dislikes,
    ReallyDislikes,
    HeartBroken,
    Intrigued,
}

/// <summary>How a character takes one gift.</summary>
public sealed class ItemPreference(Item item)
{
    public Item item = item;
    public CharacterReaction preferenceType = CharacterReaction.Loves;
    public List<string> responseDialogues = [];
    public GiftAction? giftAction;

    public string GetRandomResponse() => Utils.GetRandomElement(responseDialogues) ?? "";
}
