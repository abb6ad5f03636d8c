using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

/// <summary>Whether the model may, must or must not call a function, or which one it must.</summary>
[JsonConverter(typeof(Writer))]
public sealed record ToolChoice(string Type, string? Function = null)
{
    public static readonly ToolChoice None = new("none");
    public static readonly ToolChoice Auto = new("auto");
    public static readonly ToolChoice Required = new("required");

    sealed class Writer : WrittenAs<ToolChoice>
    {
        protected override object Shape(ToolChoice choice) =>
            choice == None || choice == Auto || choice == Required
                ? choice.Type
                : new { choice.Type, Function = new { Name = choice.Function } };
    }
}
