namespace TapirFramework.NPC;

// The functions that the model may call, and the memory bank's help when a call goes wrong.
public abstract partial class ChatGPTModel
{
    protected List<ChatFunction>? _listFunction;
    protected List<ChatFunction>? _tempList;

    ToolChoice? _toolChoice;

    public virtual void SetListFunctions(List<ChatFunction>? functions) =>
        _tempList = _listFunction = functions is [] ? null : functions;

    public void SetToolChoice(string? name) =>
        _toolChoice = name switch
        {
            null => null,
            "none" => ToolChoice.None,
            "required" => ToolChoice.Required,
            "auto" => ToolChoice.Auto,
            _ => new ToolChoice("function", name),
        };

    /// <summary>Tries a failed call again with stored arguments, each of which serves once.</summary>
    /// <param name="asked">The turn's own input; the player may have typed on since.</param>
    protected virtual void CatchingError(ChatFunction function, FunctionCall call, string asked)
    {
        if (
            MemoryBankManager.Instance is not { } bank
            || !bank.TryRetrieveFromMemoryBank(asked, out var stored)
            || stored is []
        )
            throw new NothingStored();
        int pick = Rng.Index(stored.Count);
        string arguments = stored[pick];
        bank.RemoveFromMemoryBank(asked, pick);
        Invoke(function, call with { Arguments = arguments }, asked);
    }

    bool HandleCall(FunctionCall call, string asked)
    {
        var function = _listFunction?.FindLast(each =>
            each.Name.Equals(call.Name, StringComparison.InvariantCultureIgnoreCase)
        );
        try
        {
            if (function == null)
                Log.Error($"Function {call.Name} not valid in {_listFunction?.Count ?? 0}");
            else
                Invoke(function, call, asked);
        }
        catch (NothingStored failure)
        {
            Log.Error(failure.Message);
            // An endpoint refuses a conversation in which a call has no result.
            Messages.RemoveAll(message => message.ToolCalls?.Contains(call) == true);
            return false;
        }
        OnReceivingFunctionCalling();
        return function != null;
    }

    void Invoke(ChatFunction function, FunctionCall call, string asked)
    {
        Exception? failure = null;
        string result = FunctionInvoker.InvokeAsync(
            function,
            call.Arguments,
            error => failure = error,
            token.Token
        );
        if (failure == null)
        {
            Messages.Add(new ChatMessage(new FunctionResult(call.ToolCallId, call.Name, result)));
            return;
        }
        Log.Warn($"{function.Name} failed: {failure.Message}");
        CatchingError(function, call, asked);
    }

    sealed class NothingStored() : Exception("Out of memory");
}
