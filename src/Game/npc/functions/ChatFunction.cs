/*
 * Pairs what the model is told about a callable function with the delegate that carries it out. On
 * serialization the nested converter writes a tool declaration of name, description and parameters
 * in place of the object, so the callback stays on this side. FunctionInvoker later binds the
 * model's arguments and calls that delegate.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace TapirFramework.NPC;

/// <summary>A function as it is declared to the model.</summary>
[JsonConverter(typeof(Writer))]
public sealed class ChatFunction
{
    public required string Name { get; init; }
    public string? Description { get; init; }
    public Dictionary<string, FunctionProperties>? Parameters { get; init; }

    /// <summary>A ready-made schema, sent when there are no <see cref="Parameters"/>.</summary>
    public JsonObject? jParameter { get; init; }
    public string Type { get; init; } = "function";
    public required Delegate Callback { get; init; }

    sealed class Writer : WrittenAs<ChatFunction>
    {
        /// <summary>
        /// Parameters win whenever they are not null: an empty dictionary still gives an object
        /// schema without properties, and jParameter is then ignored.
        /// </summary>
        protected override object Shape(ChatFunction function) =>
            new
            {
                Type = "function",
                Function = new
                {
                    function.Name,
                    function.Description,
                    Parameters = function.Parameters is { } parameters
                        ? ParameterSchema.OfAll(parameters)
                        : function.jParameter,
                },
            };
    }
}

/// <summary>One parameter of a function.</summary>
public sealed record FunctionProperties(
    Type Type,
    string Name,
    bool IsOptinal = true,
    string? Description = null
);
