using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ZestyRoamer.LocalServices;

/// <summary>Words, or else a function to call with its arguments as JSON text.</summary>
sealed record ScriptedReply(string? Content, string? Function = null, string? Arguments = null);

/// <summary>Plays the part that the instruction names, by looking for cue words in the player's input.</summary>
sealed class ScriptedModel
{
    const string Trivia = "GiveTrivia";
    const string Gift = "GiveGift";

    readonly Role[] roles = ReadScript();

    // How often each list has been drawn from, so that its entries come in turn.
    readonly ConcurrentDictionary<object, int> draws = new();

    public ScriptedReply Answer(ChatRequest request)
    {
        string input = request.Input;
        if (Array.Find(roles, each => request.Instruction.Contains("You are " + each.Name)) is not { } role)
            return new ScriptedReply(Summarize(input));
        if (request.FollowsCall)
            return new(role.Quiz?.HandedOver ?? Next(role.Otherwise));
        if (role.Quiz is { } quiz)
        {
            if (Mark(quiz, input) is var (dialogue, count))
                return request.MayCall(Gift) ? Call(Gift, new { dialogue, count }) : new(dialogue);
            if (Mentions(input, quiz.Cues))
            {
                var (question, answers, _, _) = Next(quiz.Questions);
                return request.MayCall(Trivia)
                    ? Call(Trivia, new { question, answers })
                    : new($"{question} {string.Join(" / ", answers)}");
            }
        }
        return new(
            Next(Array.Find(role.Topics, topic => Mentions(input, topic.Cues))?.Lines ?? role.Otherwise)
        );
    }

    // An answer is known by itself, or by ending an input that quotes its question.
    static (string Dialogue, int Count)? Mark(Quiz quiz, string input)
    {
        bool Gives(Question question, string answer) =>
            Words(input) == Words(answer)
            || input.Contains(question.Text) && Words(input).EndsWith(Words(answer));

        if (
            Array.Find(quiz.Questions, each => each.Answers.Any(answer => Gives(each, answer)))
            is not { } asked
        )
            return null;
        return Gives(asked, asked.Right)
            ? ($"{quiz.Praise} {asked.Why}", 3)
            : ($"{quiz.Consolation} {asked.Why}", 1);
    }

    // What is asked in nobody's name is a summary: the first sentence, less any heading.
    static string Summarize(string text) => Regex.Split(text.Trim().Split('\n')[^1], @"(?<=[.!?])\s")[0];

    static bool Mentions(string input, string[] cues) => cues.Select(Words).Any(Words(input).Contains);

    // Between blanks, so that only whole words match.
    static string Words(string text) => Regex.Replace($" {text.ToLowerInvariant()} ", @"\W+", " ");

    static ScriptedReply Call(string function, object arguments) =>
        new(null, function, JsonSerializer.Serialize(arguments));

    static Role[] ReadScript()
    {
        using var script = typeof(Role).Assembly.GetManifestResourceStream("chat-script.json")!;
        return JsonSerializer.Deserialize<Role[]>(script, JsonSerializerOptions.Web)!;
    }

    T Next<T>(T[] list) => list[draws.AddOrUpdate(list, 0, (_, last) => (last + 1) % list.Length)];

    sealed record Role(string Name, Topic[] Topics, string[] Otherwise, Quiz? Quiz);

    sealed record Topic(string[] Cues, string[] Lines);

    /// <param name="HandedOver">Said once a question or a prize has gone over by a function.</param>
    sealed record Quiz(
        string[] Cues,
        string Praise,
        string Consolation,
        string HandedOver,
        Question[] Questions
    );

    sealed record Question(string Text, string[] Answers, string Right, string Why);
}
