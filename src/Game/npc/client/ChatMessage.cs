/*
 * One message of a conversation, in the shape that the chat endpoint takes and returns.
 */
namespace TapirFramework.NPC;

public enum ChatMessageDialogueRole
{
    /// <summary>
    /// Lower case matters: the constructor sends these names as they stand, through ToString.
    /// </summary>
    system,
    user,
    assistant,
    tool,
}

public sealed record FunctionResult(string? ToolCallId, string? Name, string Value);

public sealed class ChatMessage
{
    public ChatMessage() { }

    public ChatMessage(string? content, ChatMessageDialogueRole role) =>
        (Content, Role) = (content, role.ToString());

    /// <summary>
    /// ToolCallId tells the endpoint which recorded call this result answers.
    /// </summary>
    public ChatMessage(FunctionResult result)
        : this(result.Value, ChatMessageDialogueRole.tool) =>
        (ToolCallId, Name) = (result.ToolCallId, result.Name);

    public string? Role { get; set; }
    public string? Content { get; set; }
    public List<FunctionCall>? ToolCalls { get; set; }
    public string? ToolCallId { get; set; }
    public string? Name { get; set; }
}
