/*
 * Keeps a function call flat in memory while the endpoint nests it: the converter reads and writes
 * an object with id, type and an inner function, by way of the private Envelope.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

/// <summary>The model's wish to have a function run.</summary>
/// <param name="Arguments">JSON text.</param>
[JsonConverter(typeof(Converter))]
public sealed record FunctionCall(string? ToolCallId, string? Name, string? Arguments)
{
    sealed record Envelope(string? Id, string? Type, Function? Function);

    sealed record Function(string? Name, string? Arguments);

    sealed class Converter : JsonConverter<FunctionCall>
    {
        public override FunctionCall Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // Reads an Envelope, not a FunctionCall, which would call this converter again without
            // end.
            var call = JsonSerializer.Deserialize<Envelope>(ref reader, ChatJson.Settings)!;
            // Without an inner function, Name and Arguments are null, and HandleCall then finds no
            // function to run.
            return new FunctionCall(call.Id, call.Function?.Name, call.Function?.Arguments);
        }

        public override void Write(Utf8JsonWriter writer, FunctionCall call, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(
                writer,
                new Envelope(call.ToolCallId, "function", new Function(call.Name, call.Arguments)),
                ChatJson.Settings
            );
    }
}
