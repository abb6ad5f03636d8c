/*
 * Keeps the conversation within the model's limit. HandleReply calls SummarizeWhenFull before it
 * runs a function; once countToken nears the limit, a stored summary replaces the second message,
 * or a new one is requested and put there when its stream completes.
 */
using static TapirFramework.NPC.ChatMessageDialogueRole;

namespace TapirFramework.NPC;

// The second message is the NPC's memory. Near the model's limit, a summary takes its place.
public abstract partial class ChatGPTModel
{
    public const float TOKEN_MAXIMUM_THRESHOLD = 0.9f;

    const string SummaryModel = "gpt-3.5-turbo";

    static readonly PerGame<string> summarized = new();

    public static string Summarized
    {
        get => summarized.Value ?? "";
        set => summarized.Value = value;
    }

    /// <summary>
    /// Needs the two messages that Init adds; with fewer, the index throws.
    /// </summary>
    public void UpdateMemory(string text) => Messages[1].Content = text;

    void SummarizeWhenFull()
    {
        // With a maxToken of 1000, a count of 900 is full and 899 is not.
        if (countToken >= Config.maxToken * TOKEN_MAXIMUM_THRESHOLD)
        {
            if (Summarized == "")
                RequestSummary();
            else
                SummarizeDialogue(Summarized);
        }
        // Cleared on each pass, full or not: a stored summary serves the very next pass or is
        // dropped. One that completes later is stored again by RequestSummary's callback.
        Summarized = "";
    }

    void RequestSummary()
    {
        var request = new CreateChatCompletionRequest
        {
            Model = SummaryModel,
            Messages =
            [
                new(currentSession.mask.context["InstructionSummarize"], system),
                new(Messages.ElementAtOrDefault(1)?.Content ?? "", user),
            ],
            MaxTokens = Config.maxToken,
        };
        string summary = "";
        // The callback gets all the partial replies so far, so the text is rebuilt each time;
        // appending would repeat its beginning.
        Forget(
            openai.CreateChatCompletionAsync(
                request,
                partials => summary = string.Concat(partials.Select(each => each.FirstChoice.Delta?.Content)),
                onComplete: () => SummarizeDialogue(Summarized = summary),
                onError: error => Log.Error(error.Message),
                token.Token
            )
        );
    }

    void SummarizeDialogue(string summary)
    {
        if (Messages.Count > 1)
            Messages.RemoveAt(1);
        if (Messages.Count > 0)
            Messages.Insert(1, new ChatMessage("###SUMMARIZE:###\n" + summary, system));
    }
}
