/*
 * Describes a character: looks, default outfit, the gifts it reacts to and the topics it can talk
 * about.
 */
namespace ZestyRoamer;

public sealed class Character : Item
{
    public string characterDescription = "";
    public ElementalType elementalType;
    public AeonPath path;
    /// <summary>
    /// Put on when GameData.AddItemObtained first adds the character to a save; a further copy only
    /// raises the quantity.
    /// </summary>
    public required ClothingGroup defaultClothes;
    public BodyType bodyType;

    /// <summary>Tints the irises that all dolls share.</summary>
    public Color eyeColor = Color.Hex("#b79cff");
    public CharacterTopicDialogues? topicDialogues;
    public List<ItemPreference> itemPreferences = [];
}

public sealed class CharacterGiftPreference : Asset
{
    public List<Item> reallyLikeItems = [];
}

public sealed class CharacterTopicDialogues : Asset
{
    public List<TopicDialogue> topics = [];
}

public sealed class TopicDialogue
{
    public string topicName = "";
    public string text = "";
}
