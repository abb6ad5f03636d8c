using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

/// <summary>The chat endpoint's JSON: snake_case keys, and null members left out.</summary>
public static class ChatJson
{
    public static readonly JsonSerializerOptions Settings = new(Json.Compact)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Settings);

    /// <summary>Never throws: whatever is not a good reply comes back as one with an error.</summary>
    /// <param name="refused">The status was an error, whatever the text says.</param>
    public static CreateChatCompletionResponse ReadResponse(string text, bool refused = false)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject reply)
                return refused || reply["error"] != null
                    ? new() { Error = ErrorIn(reply) }
                    : reply.Deserialize<CreateChatCompletionResponse>(Settings)!;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Warn(error.Message);
        }
        return Failure("The reply could not be read");
    }

    public static CreateChatCompletionResponse Failure(string message) => new() { Error = new(message) };

    // The API's own shape is an object under "error"; the maker's proxy has been known to say "msg" beside it.
    static ApiError ErrorIn(JsonObject reply)
    {
        string said = $"{reply["msg"]}";
        return reply["error"] is JsonObject error
            ? new(
                $"{error["message"] ?? said}",
                error["type"]?.ToString(),
                error["param"]?.ToString(),
                error["code"]?.ToString()
            )
            : new(said);
    }
}

/// <summary>For a record that is sent in a shape of its own, and never received.</summary>
abstract class WrittenAs<T> : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        throw new NotSupportedException($"A {typeof(T).Name} is only ever written.");

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, Shape(value), options);

    protected abstract object Shape(T value);
}
