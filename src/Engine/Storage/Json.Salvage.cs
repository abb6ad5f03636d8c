using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZestyRoamer.Engine;

public static partial class Json
{
    const string Whole = "the whole";

    /// <summary>
    /// Reads what can be read of a JSON object: a value of the wrong kind is left out, so that its field keeps
    /// its default, and its place (such as "obtainedItems[2].quantity") is added to <paramref name="unreadable"/>.
    /// Null, and "the whole" in <paramref name="unreadable"/>, when the text is not such an object at all.
    /// </summary>
    public static T? Salvage<T>(string text, ICollection<string> unreadable)
        where T : class
    {
        JsonNode? whole;
        try
        {
            // A sound file, as nearly every one is, is read in one go.
            if (TryRead<T>(text) is { } sound)
                return sound;
            whole = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            whole = null;
        }
        if (whole is JsonObject && TryKeep(whole, typeof(T), "", unreadable, out var kept))
            return kept.Deserialize<T>(Compact);
        if (!unreadable.Contains(Whole))
            unreadable.Add(Whole);
        return null;
    }

    static bool TryKeep(
        JsonNode? node,
        Type type,
        string place,
        ICollection<string> unreadable,
        out JsonNode? kept
    )
    {
        kept = node?.DeepClone();
        if (Fits(node, type))
            return true;
        kept = node switch
        {
            JsonArray list when ElementType(type, typeof(List<>), 0) is { } element => new JsonArray([
                .. list.Select((item, i) => (i, item))
                    .SelectMany(each => Keep(each.item, element, $"{place}[{each.i}]")),
            ]),
            JsonObject map when ElementType(type, typeof(Dictionary<,>), 1) is { } value => Members(
                map,
                _ => value
            ),
            JsonObject record when type.IsClass && type != typeof(string) => Members(
                record,
                name => type.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.FieldType
            ),
            _ => null,
        };
        if (kept != null && Fits(kept, type))
            return true;
        unreadable.Add(place == "" ? Whole : place);
        return false;

        JsonObject Members(JsonObject members, Func<string, Type?> typeOf) =>
            new(
                members.SelectMany(member =>
                    typeOf(member.Key) is { } memberType
                        ? Keep(member.Value, memberType, place == "" ? member.Key : $"{place}.{member.Key}")
                            .Select(value => KeyValuePair.Create(member.Key, value))
                        : []
                )
            );

        IEnumerable<JsonNode?> Keep(JsonNode? item, Type itemType, string itemPlace) =>
            TryKeep(item, itemType, itemPlace, unreadable, out var value) ? [value] : [];
    }

    static bool Fits(JsonNode? node, Type type)
    {
        try
        {
            node.Deserialize(type, Compact);
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            return false;
        }
    }

    static Type? ElementType(Type type, Type generic, int argument) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == generic
            ? type.GetGenericArguments()[argument]
            : null;
}
