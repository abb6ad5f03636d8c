/*
 * Builds the argument array for a function's delegate from the JSON text that the model sent. Bind
 * goes through the method's parameters in order, takes each value by name and lets Convert fit it
 * to the declared type, with ToArray calling Convert again for each item. Whatever does not fit
 * throws, so a call gets either a full set of values or none.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

/// <summary>Turns the model's JSON arguments into the values of a call, or throws what is wrong with them.</summary>
static class ArgumentBinder
{
    /// <summary>
    /// Lets "3" be read as the number 3, and enums inside larger objects by name only.
    /// </summary>
    static readonly JsonSerializerOptions Lenient = new(Json.Compact)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static object?[] Bind(ChatFunction function, string? arguments, CancellationToken token)
    {
        if (arguments == null)
        {
            Log.Error("Arguments are null");
            throw new ArgumentException("Arguments are null");
        }
        // Malformed text throws here. Valid JSON that is not an object counts as no arguments, so
        // each parameter then needs a default or throws.
        var given = JsonNode.Parse(arguments) as JsonObject ?? [];
        return Array.ConvertAll(function.Callback.Method.GetParameters(), ValueOf);

        object? ValueOf(ParameterInfo parameter)
        {
            // Supplied by the caller, not looked for in the model's JSON.
            if (parameter.ParameterType == typeof(CancellationToken))
                return token;
            string name = parameter.Name!;
            var declared = function.Parameters?.GetValueOrDefault(name);
            // An explicit null looks the same as a missing name, so it too leads to the default or
            // the exception.
            if (given[name] is { } value)
                return Convert(value, declared?.Type ?? parameter.ParameterType, name);
            // A default serves only if the parameter is undeclared or declared optional. OnlineNPC
            // declares its parameters as not optional, so for them a missing value throws even
            // where the method has a default.
            return declared?.IsOptinal != false && parameter.HasDefaultValue
                ? parameter.DefaultValue
                : throw new ArgumentException(
                    $"You must provide a value for the required parameter '{name}'."
                );
        }
    }

    /// <summary>
    /// The order matters: enums and strings are taken from the value's text before the general
    /// reading, so a 3 meant for a string becomes "3" instead of failing.
    /// </summary>
    static object Convert(JsonNode? value, Type type, string name) =>
        value switch
        {
            JsonArray items when type.IsArray => ToArray(items, type.GetElementType()!, name),
            JsonValue when type.IsEnum => ToMember(value.ToString(), type),
            JsonValue when type == typeof(string) => value.ToString(),
            _ => TryRead(value, type)
                ?? throw new ArgumentException(
                    $"Value '{value}' is not valid for parameter '{name}'. Expected type: '{type}'."
                ),
        };

    static Array ToArray(JsonArray items, Type element, string name)
    {
        // Typed by the element, since the delegate needs a real string[] and not an object[]. For
        // string[], ["a", 2] gives "a" and "2"; an empty list gives an empty array, and a null
        // item throws in Convert.
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(Convert(items[i], element, name), i);
        return array;
    }

    // By name only: Enum.Parse alone would take any number as well.
    static object ToMember(string text, Type type) =>
        Enum.GetNames(type).Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, text, ignoreCase: true)
            : throw new ArgumentException(
                $"Value '{text}' is not a valid enum member for parameter '{type}'."
            );

    static object? TryRead(JsonNode? value, Type type)
    {
        try
        {
            return value.Deserialize(type, Lenient);
        }
        catch (JsonException)
        {
            // Null stands for unreadable, and a JSON null reads as null too, so Convert refuses
            // both with the same message.
            return null;
        }
    }
}
