using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>As much of a chat-completion request as the script has a use for.</summary>
sealed record ChatRequest(
    string Model,
    List<ChatRequest.Message?> Messages,
    bool Stream = false,
    List<ChatRequest.Tool?>? Tools = null,
    JsonElement? ToolChoice = null
)
{
    public string Instruction => Messages.Find(message => message?.Role == "system")?.Content ?? "";

    public string Input =>
        Messages.FindLast(message => message?.Role == "user")?.Content
        ?? throw new Refusal("There is no user message to answer.");

    public bool MayCall(string function) =>
        ToolChoice?.ToString() != "none" && Tools?.Exists(tool => tool?.Function.Name == function) == true;

    public sealed record Message(string Role, string? Content = null);

    public sealed record Tool(Declaration Function);

    public sealed record Declaration(string Name);
}
