using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZestyRoamer.Profile;

/// <summary>An account's public profile. On the wire every member has its name in snake_case.</summary>
public sealed class PlayerProfileData
{
    static readonly JsonSerializerOptions Wire = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public PlayerInfo Player = new();
    public List<CharacterInfo> Characters = [];

    /// <summary>A null counts as left out, so only the members that are declared nullable can ever be null.</summary>
    public static PlayerProfileData? Parse(string json)
    {
        var root = JsonNode.Parse(json);
        DropNulls(root);
        return root?.Deserialize<PlayerProfileData>(Wire);
    }

    static void DropNulls(JsonNode? node)
    {
        if (node is JsonArray list)
        {
            list.RemoveAll(item => item == null);
            foreach (var item in list)
                DropNulls(item);
        }
        else if (node is JsonObject members)
        {
            foreach (var (key, value) in members.ToList())
                if (value == null)
                    members.Remove(key);
                else
                    DropNulls(value);
        }
    }
}
