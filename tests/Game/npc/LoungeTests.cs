/*
 * Plays the lounge through its buttons and checks the speech bubble, the session's messages and
 * the requests sent to the chat endpoint. Most tests start from AtQuiz, signed in and facing
 * Quibble, then take turns with Say. Calling scripts a reply that asks for a function, often one
 * that can't be carried out, so the fallback to MemoryBankManager or to the host's apology can be
 * seen. NpcManager.Instance holds the session under test.
 */
using System.Text.Json.Nodes;
using TapirFramework.NPC;
using ZestyRoamer.Lounge;

namespace ZestyRoamer.Tests;

public class LoungeTests
{
    const string Chat = OpenAIApi.Endpoint;

    static NpcManager Manager => NpcManager.Instance;
    static string Bubble => Manager._output.Text;

    [Fact]
    public void A_guest_signs_in_chats_wins_stars_and_leaves()
    {
        using var game = TestGame.Start(new TestSetup { Scene = LoungeScene.Name, IsOnline = true });
        Assert.Equal(["shopTheme"], game.Music);
        Assert.False(game.CanClick("Send"));
        Say(game, "Sign in to chat");
        game.Type("E-mail", TestServices.Email);
        game.Type("Password", TestServices.Password);
        Say(game, "Sign up");

        game.Type("Say something…", "Is that a TEAPOT?");
        Say(game, "Send");
        Assert.True(game.ShowsText("keeps my head warm"));
        // This host is sent no tools at all, unlike Quibble below, whose request describes the
        // dialogue parameter.
        Assert.Null(LastRequest(game)["tools"]);

        Say(game, "Talk to Quibble", "Quiz me!", "Biscuit", "Quiz me!", "Mars");
        Assert.StartsWith("Alas", Bubble);
        Assert.Equal(3 + 1, game.Find<LoungeChat>().Stars);
        var request = LastRequest(game);
        // Two quiz rounds have been played by now, yet the request holds one user message: earlier
        // turns aren't sent along.
        Assert.Equal(
            ["system", "system", "user"],
            request["messages"]!.AsArray().Select(each => $"{each!["role"]}")
        );
        Assert.Equal(
            "Content of the speech",
            $"{request["tools"]![0]!["function"]!["parameters"]!["properties"]!["dialogue"]!["description"]}"
        );

        game.Click("Back");
        game.WaitUntil(() => Scenes.CurrentName == SceneLoader.Hub);
    }

    [Fact]
    public void A_botched_call_is_mended_from_the_memory_bank_until_that_runs_out()
    {
        using var game = AtQuiz();
        // The call can't be used as it stands: the name is in the wrong case and the arguments
        // hold a question without answers.
        game.Network.Answer(Chat, Calling("givetrivia", """{"question":"No answers?"}"""));
        var bank = MemoryBankManager.Instance!;
        // Loading "Nothing" leaves no usable entry, and the one added next isn't JSON. With the
        // reply and the bank both unusable, the host must apologise.
        bank.LoadData("Nothing");
        bank.UpdateMemoryBank("Quiz me!", "broken too");
        Say(game, "Quiz me!");
        Assert.Equal(game.Find<LoungeChat>().Current.Host.apology, Bubble);
        Assert.Contains(game.Logged, line => line.Contains("Out of memory"));
        Assert.Equal(["system", "system", "user"], Manager.currentSession.messages.Select(each => each.Role));

        bank.LoadData("MemoryBank");
        bank.TryRetrieveFromMemoryBank("Quiz me!", out var stored);
        // The copy is needed because stored is the bank's own list, which loses the entry that the
        // next turn uses. The difference between the two is that entry, and its question must be
        // in the bubble.
        var before = stored.ToList();
        Say(game, "Quiz me!");
        Assert.Equal(Bubble, $"{JsonNode.Parse(before.Except(stored).Single())!["question"]}");
    }

    [Fact]
    public void A_mended_call_gets_one_tool_message()
    {
        using var game = AtQuiz();
        game.Network.Answer(Chat, Calling("GiveTrivia", "{}"));
        // A separate model is used so that its messages can be read after the turn. It gets some
        // frames to run before it is given its data and sent.
        var model = Scenes.Root.Add(new Unforgetting { path = Manager.path });
        game.Frames();
        model.SetData(game.Find<NPCQuizMaster>());
        model.Send();
        game.Wait(0.1f);
        // The empty arguments fail first and the bank's entry then succeeds, but the session may
        // hold just one result, under the id of the call.
        var result = Assert.Single(model.currentSession.messages, each => each.Role == "tool");
        Assert.Equal(("7", """{"IsSuccess":true}"""), (result.ToolCallId, result.Content));
    }

    [Fact]
    public void Near_the_limit_a_summary_takes_the_place_of_the_memory()
    {
        using var game = AtQuiz();
        // The list is fetched once and read after each turn, so the session must go on using the
        // same one. Index 1 is where the memory stands.
        var messages = Manager.currentSession.messages;
        Manager.UpdateMemory("They like buns. It is late.");
        Say(game, "Quiz me!");
        Assert.Equal("They like buns. It is late.", messages[1].Content);

        // Nine tenths of the limit is enough to trigger a summary on the next turn. The test
        // service's summary is the first sentence of the memory.
        Manager.countToken = Manager.currentSession.mask.modelConfig.maxToken * 9 / 10;
        Say(game, "Biscuit");
        Assert.Equal("###SUMMARIZE:###\nThey like buns.", messages[1].Content);

        // The next call uses that summary up, and asks for none.
        Say(game, "Quiz me!");
        Assert.Equal(("", 2), (ChatGPTModel.Summarized, messages.Count));
        // The summary is the one streamed request in three turns; the turns themselves aren't
        // streamed.
        Assert.Single(game.Network.Sent(Chat), request => request.Body.Contains("\"stream\":true"));
    }

    [Fact]
    public void A_turn_that_comes_to_nothing_gets_an_apology_and_a_late_one_is_dropped()
    {
        using var game = AtQuiz();
        var chat = game.Find<LoungeChat>();
        foreach (
            var (reply, logged) in new[]
            {
                ("{}", "neither an answer"),
                (Calling("Dance", "{}"), "Function Dance not valid in 2"),
            }
        )
        {
            game.Network.Answer(Chat, reply);
            Say(game, "Quiz me!");
            Assert.Equal(chat.Current.Host.apology, Bubble);
            Assert.Contains(game.Logged, line => line.Contains(logged));
        }

        // The reply is held back until another host has been chosen. Current is read after that,
        // so the bubble must still show the new host's greeting.
        var release = game.Network.Delay(Chat);
        Say(game, "Who are you?", "Talk to Nutmeg");
        release();
        game.Wait(0.2f);
        Assert.Equal(chat.Current.Host.greeting, Bubble);
    }

    [Fact]
    public void What_the_service_says_in_refusing_is_shown_under_the_apology_until_the_next_turn()
    {
        using var game = AtQuiz();
        var chat = game.Find<LoungeChat>();
        // Ending the session at the service directly leaves the game believing that it is signed
        // in, so the refusal arrives with the next turn.
        game.Services.Post("/auth/v1/logout", "", game.Token);
        Say(game, "Quiz me!");
        Assert.Equal((chat.Current.Host.apology, "Please sign in again."), (Bubble, chat.trouble.Text));
        Assert.True(game.ShowsText("Please sign in again."));

        game.SignIn();
        Say(game, "Quiz me!");
        Assert.Equal("", chat.trouble.Text);
        Assert.NotEqual(chat.Current.Host.apology, Bubble);
    }

    [Fact]
    public void Files_are_written_inside_their_folders()
    {
        using var game = TestGame.At(LoungeScene.Name);
        // The name tries to climb out of the folder; the file must still land directly in
        // MemoryBank, as GetFiles doesn't look into subfolders.
        MemoryBankManager.Instance!.SaveToDisk("../../save");
        string bank = Assert.Single(Directory.GetFiles(Path.Combine(game.Folder, "Resources", "MemoryBank")));
        Assert.Contains("Quiz me!", File.ReadAllText(bank));

        Manager.SaveJson();
        Assert.Contains("\"maxToken\"", File.ReadAllText(Path.Combine(game.Folder, Manager.path)));
    }

    static TestGame AtQuiz()
    {
        var game = TestGame.Start(
            new TestSetup { Scene = LoungeScene.Name, SignedInAs = TestServices.Email }
        );
        Say(game, "Talk to Quibble");
        return game;
    }

    static void Say(TestGame game, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            // Later buttons, such as the answers to a quiz, depend on the reply to earlier ones,
            // so each click is given time to take effect.
            game.Click(button);
            game.Wait(0.4f);
        }
    }

    static JsonNode LastRequest(TestGame game) => JsonNode.Parse(game.Network.Sent(Chat)[^1].Body)!;

    /// <summary>
    /// ChatJson turns Choices, Message and ToolCalls into the snake case names of a real reply. The
    /// id is fixed at "7", which the tool message must repeat.
    /// </summary>
    static string Calling(string function, string arguments) =>
        ChatJson.Write(
            new
            {
                Choices = new[]
                {
                    new { Message = new ChatMessage { ToolCalls = [new("7", function, arguments)] } },
                },
            }
        );

    sealed class Unforgetting : ChatGPTModel
    {
        protected override string MakeInstruction() => "";

        /// <summary>
        /// Setting input as well as returning the text matters: it is the prompt under which the
        /// bank keeps its quiz entries.
        /// </summary>
        protected override string MakeContent() => input = "Quiz me!";

        protected override void HandleAPIError(ApiError error) => Assert.Fail(error.Message);
    }
}
