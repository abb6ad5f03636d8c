/*
 * Connects the chat model to a scene's text field and label. Edits in the field become the input,
 * Send passes it on unchanged, and the answer goes to the label, after which all but the system
 * messages are removed.
 */
using System.Globalization;

namespace TapirFramework.NPC;

/// <summary>A scene's one chat: from a field to the model, and from the model to a label. It forgets every finished turn.</summary>
public sealed class NpcManager : ChatGPTModel
{
    const int SystemMessages = 2;

    public required Label _output;
    public required TextField _input;

    public static NpcManager Instance => Singleton.Require<NpcManager>();

    protected override void OnCreate()
    {
        if (Singleton.KeepFirst(this))
            _input.Changed += SetInput;
    }

    protected override void OnFirstFrame()
    {
        // The path comes first, since LoadJson and later MakeInstruction look in that folder.
        path = "ConfigOpenAIModels/ConfigInkModel";
        LoadJson();
    }

    /// <summary>
    /// The prompt is a format string: {0} takes the NPC's dialogue, and a literal brace must be
    /// doubled.
    /// </summary>
    protected override string MakeInstruction() =>
        string.Format(
            CultureInfo.InvariantCulture,
            TextResources.Load(path + "/SystemPrompt"),
            _npc?.dialogueData
        );

    protected override string MakeContent() => input;

    protected override void HandleAPIError(ApiError error) => Log.Error(error.Message);

    protected override void OnReceivingMessageComplete(string answer)
    {
        _output.Text = answer;
        ForgetTurns();
    }

    protected override void OnReceivingFunctionCalling() => ForgetTurns();

    void ForgetTurns()
    {
        // With four messages, the last two go. The check keeps the count from turning negative
        // after a Reset, which would throw.
        if (Messages.Count > SystemMessages)
            Messages.RemoveRange(SystemMessages, Messages.Count - SystemMessages);
    }
}
