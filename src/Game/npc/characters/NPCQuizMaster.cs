/*
 * Passes two of the model's function calls on as events: the inherited ChatFunctions finds the
 * attributed methods by reflection, and their bodies only raise the event, which does nothing
 * while nobody listens.
 */
namespace TapirFramework.NPC;

/// <summary>Asks questions and marks the answers. What comes of either is up to the scene.</summary>
public sealed class NPCQuizMaster : OnlineNPC
{
    /// <summary>
    /// The signature must fit GiveGift's, since Declare binds the method to this type with
    /// CreateDelegate, which throws on a mismatch.
    /// </summary>
    public delegate void GiveGiftType(string dialogue, int count);
    public delegate void GiveTriviaType(string question, string[] answers);

    public event GiveGiftType? GiftGiven;
    public event GiveTriviaType? TriviaGiven;

    [ChatGPTFunction("Give player a gift", typeof(GiveGiftType))]
    [ParametersDescription(nameof(dialogue), "Content of the speech")]
    [ParametersDescription(nameof(count), "Player's performance score from 1 to 3")]
    public void GiveGift(string dialogue, int count) => GiftGiven?.Invoke(dialogue, count);

    [ChatGPTFunction("NPC give player a trivia game", typeof(GiveTriviaType))]
    [ParametersDescription(nameof(question), "Quiz")]
    [ParametersDescription(nameof(answers), "Answers to the quiz")]
    public void GiveTrivia(string question, string[] answers) => TriviaGiven?.Invoke(question, answers);
}
