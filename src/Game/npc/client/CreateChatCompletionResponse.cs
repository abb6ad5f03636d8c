/*
 * Holds a chat reply, whole or partial, as ChatJson reads it. Failures use the same type with
 * Error set, so callers test Error before they look at the choices.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

public interface IResponse
{
    ApiError? Error { get; set; }
    string? Warning { get; set; }
}

public sealed record ApiError(string Message, string? Type = null, object? Param = null, object? Code = null);

public sealed class CreateChatCompletionResponse : IResponse
{
    public ApiError? Error { get; set; }
    public string? Warning { get; set; }
    public string? Model { get; set; }
    public string? Id { get; set; }
    public string? Object { get; set; }
    public long Created { get; set; }
    public List<ChatChoice>? Choices { get; set; }
    public Usage? Usage { get; set; }
    public string? SystemFingerprint { get; set; }

    /// <summary>
    /// Without choices this is a default ChatChoice, whose Message and Delta are both null, so
    /// HandleReply falls through to its failure case instead of throwing.
    /// </summary>
    [JsonIgnore]
    public ChatChoice FirstChoice => Choices is [var first, ..] ? first : default;
}

/// <param name="Delta">What a streamed reply has in place of a message.</param>
public readonly record struct ChatChoice(
    ChatMessage? Message,
    ChatMessage? Delta,
    int Index,
    string? FinishReason,
    object? Logprobs
);

/// <summary>
/// Each count needs the converter because System.Text.Json refuses to read a number into a string.
/// </summary>
public readonly record struct Usage(
    [property: JsonConverter(typeof(Usage.AsText))] string? PromptTokens,
    [property: JsonConverter(typeof(Usage.AsText))] string? CompletionTokens,
    [property: JsonConverter(typeof(Usage.AsText))] string? TotalTokens
)
{
    // The counts arrive as numbers.
    sealed class AsText : JsonConverter<string>
    {
        /// <summary>
        /// Takes the whole value as text: 128 becomes "128", which HandleReply parses back. A JSON
        /// null does not come here and leaves the count null.
        /// </summary>
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader).ToString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
