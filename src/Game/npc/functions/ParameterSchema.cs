/*
 * Turns .NET types into the JSON schemas that a function declaration carries. OfAll wraps named
 * parameters in one object schema; Of sorts a type into scalar, enum, array or object, and calls
 * itself for array items and for the properties of classes. The classes already entered are handed
 * down as a list, which ends the recursion when one contains itself.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace TapirFramework.NPC;

/// <summary>Describes parameters to the model, as JSON schemas.</summary>
public static class ParameterSchema
{
    const string Unsigned = "unsigned integer, greater than or equal to 0";
    const string Floating = "floating point number";
    const string Moment = "date and time in ISO 8601 format yyyy-mm-ddThh:mm:ss";

    static readonly Dictionary<Type, (string Kind, string? Description)> Scalars = new()
    {
        [typeof(bool)] = ("boolean", null),
        [typeof(sbyte)] = ("integer", "8-bit signed integer from -128 to 127"),
        [typeof(byte)] = ("integer", "8-bit unsigned integer from 0 to 255"),
        [typeof(short)] = ("integer", "16-bit signed integer from -32,768 to 32,767"),
        [typeof(ushort)] = ("integer", "16-bit unsigned integer from 0 to 65,535"),
        [typeof(int)] = ("integer", null),
        [typeof(long)] = ("integer", null),
        [typeof(nint)] = ("integer", null),
        [typeof(uint)] = ("integer", Unsigned),
        [typeof(ulong)] = ("integer", Unsigned),
        [typeof(nuint)] = ("integer", Unsigned),
        [typeof(float)] = ("number", Floating),
        [typeof(double)] = ("number", Floating),
        [typeof(decimal)] = ("number", Floating),
        [typeof(char)] = ("string", "single character"),
        [typeof(string)] = ("string", null),
        [typeof(Uri)] = ("string", "URI in absolute form, such as https://example.com/page"),
        [typeof(Guid)] = ("string", "GUID separated by hyphens, xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx"),
        [typeof(DateTime)] = ("string", Moment),
        [typeof(DateTimeOffset)] = ("string", Moment),
        [typeof(TimeSpan)] = ("string", "time interval in ISO 8601 format hh:mm:ss"),
    };

    /// <summary>
    /// The dictionary's key, not FunctionProperties.Name, names the argument in both "properties"
    /// and "required". IsOptinal defaults to true, so a parameter is required only if it is
    /// declared so.
    /// </summary>
    public static JsonObject OfAll(Dictionary<string, FunctionProperties> parameters) =>
        new()
        {
            ["type"] = "object",
            ["properties"] = Map(
                parameters.Select(each => (each.Key, Of(each.Value.Type, each.Value.Description)))
            ),
            ["required"] = Names(parameters.Where(each => !each.Value.IsOptinal).Select(each => each.Key)),
        };

    public static JsonObject Of(Type type, string? description) => Of(type, description, within: []);

    // A type that holds its own kind is spelled out once only.
    static JsonObject Of(Type type, string? description, Type[] within)
    {
        var element = ElementOf(type);
        // The scalar table is asked first, so a listed type keeps its own kind and text whatever
        // else it is. What is no scalar, enum or collection ends as "object".
        var (kind, fixedDescription) =
            Scalars.TryGetValue(type, out var scalar) ? scalar
            : type.IsEnum ? ("string", null)
            : element != null ? ("array", null)
            : ("object", null);
        // The description is never absent: the type's fixed text goes first, then the caller's,
        // then "Default". A described byte thus keeps its range text, while a described int shows
        // the caller's words.
        var schema = new JsonObject
        {
            ["type"] = kind,
            ["description"] = fixedDescription ?? description ?? "Default",
        };

        // An enum's fields include the instance field that stores its number; IsLiteral leaves
        // only the members. For classes, within grows along one branch only: if A holds B and B
        // holds A, the inner A is a bare object, yet two sibling properties of one class are both
        // spelled out.
        if (type.IsEnum)
            schema["enum"] = Names(type.GetFields().Where(each => each.IsLiteral).Select(each => each.Name));
        else if (element != null)
            schema["items"] = Of(element, null, within);
        else if (type.IsClass && !within.Contains(type) && SettableOf(type) is [_, ..] properties)
            schema["properties"] = Map(
                properties.Select(each => (each.Name, Of(each.PropertyType, null, [.. within, type])))
            );
        return schema;
    }

    /// <summary>
    /// int[] and List&lt;int&gt; both give int. A string is enumerable too but has no type
    /// argument, and a Dictionary&lt;string, int&gt; has two, so neither counts as an array.
    /// </summary>
    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsAssignableTo(typeof(IEnumerable)) && type.GenericTypeArguments is [var only] ? only
        : null;

    /// <summary>
    /// Indexers are left out because they need an argument and so have no single value to describe.
    /// CanWrite also accepts init-only setters.
    /// </summary>
    static PropertyInfo[] SettableOf(Type type) =>
        Array.FindAll(
            type.GetProperties(BindingFlags.Public | BindingFlags.Instance),
            property => property.CanWrite && property.GetIndexParameters() is []
        );

    static JsonArray Names(IEnumerable<string> names) => [.. names.Select(name => (JsonNode)name)];

    static JsonObject Map(IEnumerable<(string Name, JsonObject Schema)> entries) =>
        new(entries.Select(entry => KeyValuePair.Create(entry.Name, (JsonNode?)entry.Schema)));
}
