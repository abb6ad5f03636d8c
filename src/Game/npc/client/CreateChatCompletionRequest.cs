/*
 * The body of a chat request; ChatJson writes its keys in snake_case, so MaxTokens becomes
 * max_tokens.
 */
namespace TapirFramework.NPC;

public sealed class CreateChatCompletionRequest
{
    public string? Model { get; set; }
    public List<ChatMessage>? Messages { get; set; }
    public float? Temperature { get; set; } = 1;
    public int N { get; set; } = 1;
    /// <summary>
    /// CreateChatCompletionAsync sets this to true on the caller's own object; CreateChatCompletion
    /// sends it as it is.
    /// </summary>
    public bool Stream { get; set; }
    public List<string>? Stop { get; set; }
    public int? MaxTokens { get; set; }
    public float? PresencePenalty { get; set; } = 0;
    public float? FrequencyPenalty { get; set; } = 0;
    public Dictionary<string, float>? LogitBias { get; set; }
    public string? User { get; set; }
    public string? SystemFingerprint { get; set; }
    public List<ChatFunction>? Tools { get; set; }
    public ToolChoice? ToolChoice { get; set; }
}
