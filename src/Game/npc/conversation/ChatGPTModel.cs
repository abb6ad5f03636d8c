/*
 * Runs the turns of a conversation. SetData starts one through Init, once LoadJson has filled the
 * session; Send adds the player's message and requests a reply, and HandleReply either keeps the
 * answer or hands a function call to HandleCall. Subclasses supply the texts and react through the
 * hooks, and each turn that still belongs to the current conversation ends in TurnEnded. The
 * message list and countToken are shared with the other parts of the class.
 */
using System.Globalization;
using static TapirFramework.NPC.ChatMessageDialogueRole;

namespace TapirFramework.NPC;

/// <summary>
/// A conversation with an NPC: the instruction, the memory, and then the turns.
/// Function calls and summaries are next door.
/// </summary>
public abstract partial class ChatGPTModel : LLMModel
{
    public OnlineNPC? _npc;
    public int countToken;
    public CreateChatCompletionResponse? currentResponse;

    readonly OpenAIApi openai = new();
    readonly CancellationTokenSource token = new();

    /// <summary>What the endpoint said when the last turn failed by its word; null otherwise.</summary>
    public ApiError? LastError { get; private set; }

    /// <summary>A turn is over; false when nothing came of it.</summary>
    public event Action<bool>? TurnEnded;

    protected List<ChatMessage> Messages => currentSession.messages;
    DataType.ModelConfig Config => currentSession.mask.modelConfig;

    public void SetData(OnlineNPC npc)
    {
        _npc = npc;
        Init();
    }

    /// <summary>
    /// Makes a new list instead of clearing the old one, which is how EndTurn recognises an answer
    /// to an earlier conversation. The context must hold "Memory", or the lookup throws.
    /// </summary>
    public override void Init()
    {
        SetListFunctions(_npc?.ChatFunctions);
        currentSession.messages =
        [
            new(MakeInstruction(), system),
            new(currentSession.mask.context["Memory"], system),
        ];
    }

    public override void SetInput(string text) => input = text;

    public override void Send()
    {
        string content = MakeContent();
        Messages.Add(new ChatMessage(content, user));
        // Input is counted in characters; HandleReply adds the completion tokens that the endpoint
        // reports for a function call.
        countToken += content.Length;
        LastError = null;

        // Both are captured now, because Init may replace the list and the player may change the
        // input before the reply comes.
        var conversation = Messages;
        string asked = input;
        Forget(
            openai.CreateChatCompletion(
                MakeRequest(),
                reply => EndTurn(() => HandleReply(reply, asked)),
                error => EndTurn(() => Fail(error))
            )
        );

        void EndTurn(Func<bool> handle)
        {
            // One NPC's late answer is not put into the mouth of the next.
            if (IsDestroyed || Messages != conversation)
                return;
            // Handled before the event is raised, so listeners already find LastError and the
            // messages up to date.
            bool succeeded = handle();
            TurnEnded?.Invoke(succeeded);
        }
    }

    /// <summary>
    /// Empties the same list, system messages included, so Init must run again before UpdateMemory
    /// can.
    /// </summary>
    public void Reset() => Messages.Clear();

    protected abstract string MakeInstruction();

    protected abstract string MakeContent();

    protected abstract void HandleAPIError(ApiError error);

    protected virtual void OnReceivingMessageComplete(string answer) { }

    /// <summary>
    /// Called after a function call has been dealt with, even if no function bears its name, but
    /// not when the stored arguments have run out.
    /// </summary>
    protected virtual void OnReceivingFunctionCalling() { }

    protected override void OnDestroy() => token.Cancel();

    CreateChatCompletionRequest MakeRequest() =>
        new()
        {
            Model = Config.model,
            Messages = Messages,
            Stream = Config.streaming,
            MaxTokens = Config.maxToken,
            PresencePenalty = Config.presence_penalty,
            FrequencyPenalty = Config.frequency_penalty,
            Temperature = Config.temperature,
            Stop = Config.stop,
            LogitBias = Config.logit_bias,
            Tools = _listFunction,
            ToolChoice = _toolChoice,
        };

    bool HandleReply(CreateChatCompletionResponse reply, string asked)
    {
        currentResponse = reply;
        switch (reply.FirstChoice.Message)
        {
            // Text wins: a reply with both an answer and function calls is treated as an answer.
            case { Content: { Length: > 0 } answer }:
                Messages.Add(new ChatMessage(answer, assistant));
                OnReceivingMessageComplete(answer);
                return true;
            case { ToolCalls: [{ } call, ..] }:
                // Only the first call is recorded, since only that one is run and given a result.
                Messages.Add(new ChatMessage(null, assistant) { ToolCalls = [call] });
                // Missing or unreadable usage leaves the count as it was.
                if (int.TryParse(reply.Usage?.CompletionTokens, CultureInfo.InvariantCulture, out int used))
                    countToken += used;
                SummarizeWhenFull();
                return HandleCall(call, asked);
            default:
                return Fail(new ApiError("The reply holds neither an answer nor a function call"));
        }
    }

    bool Fail(ApiError error)
    {
        LastError = error;
        HandleAPIError(error);
        return false;
    }
}
