/*
 * Runs OpenAIApi against the test game's network and folds whatever its callbacks report into one
 * string to compare. Ask covers the call with a whole reply and Stream the one with chunks; both
 * send the same Request and wait in game.Await until the call is over. A test that scripts the
 * endpoint does so through Network.Answer before it calls, and Trickle feeds a streamed body in
 * small pieces.
 */
using System.Text;
using TapirFramework.NPC;

namespace ZestyRoamer.Tests;

public class ChatClientTests
{
    const string Said = "茶 data: error [DONE]";
    /// <summary>
    /// The newline before the closing quotes isn't part of the text, so two blank lines are needed
    /// to end it with an empty line. Each tail then starts on a fresh line.
    /// </summary>
    const string Chunks = """
        : keep-alive
        data: {"choices":[{"delta":{"content":"茶 data: "}}]}

        data: {"choices":[{"delta":{"content":"error [DONE]"}}]}


        """;

    /// <summary>
    /// A null error member is no error, and the word inside the content doesn't count. An error
    /// object fails even with status 200; the message comes from msg or from error.message.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error":null,"choices":[{"message":{"content":"An error!"}}]}""", "An error!")]
    [InlineData(200, """{"error":{"code":1},"msg":"Busy"}""", "failed: Busy")]
    [InlineData(429, """{"msg":"Slow down"}""", "failed: Slow down")]
    [InlineData(
        429,
        """{"error":{"message":"Slow down","type":"rate_limit_error","code":null}}""",
        "failed: Slow down"
    )]
    [InlineData(200, "<html>", "failed: The reply could not be read")]
    public void A_reply_is_an_error_by_its_status_or_its_error_member(int status, string body, string outcome)
    {
        using var game = TestGame.AtHub();
        game.Network.Answer(OpenAIApi.Endpoint, body, status);
        Assert.Equal(outcome, Ask(game, new OpenAIApi()));
    }

    [Fact]
    public void The_service_wants_the_marker_and_the_token_of_the_moment()
    {
        using var game = TestGame.Online();
        var api = new OpenAIApi();
        Assert.Equal("failed: Please sign in again.", Ask(game, api));

        game.SignIn();
        Assert.Equal("Tea is served.", Ask(game, api));
        Assert.Equal("Tea is served. (complete)", Stream(game, api));
        // A signed-in player's token posted without the client is refused, so the token alone
        // isn't enough.
        Assert.Equal(
            401,
            game.Services.Post(OpenAIApi.Endpoint, ChatJson.Write(Request()), game.Token).Status
        );

        // The same api object now fails, so the token is looked up at each call. Without one, the
        // header ends right after the marker.
        game.SignOut();
        Assert.Equal(" (Please sign in again.)", Stream(game, api));
        Assert.Equal("Bearer " + OpenAIApi.Marker, game.Network.Sent(OpenAIApi.Endpoint)[^1].Authorization);
    }

    [Theory]
    [InlineData("data: [DONE]", Said + " (complete)")]
    [InlineData("data: [DONE]\r\ndata: {]\n", Said + " (complete)")]
    [InlineData("", Said + " (The reply ended early)")]
    [InlineData("data: {\"error\":1,\"msg\":\"Busy\"}\ndata: [DONE]\n", " (Busy)")]
    public void A_stream_reads_the_same_wherever_it_is_cut(string tail, string end)
    {
        using var game = TestGame.AtHub();
        // 茶 is three bytes in UTF-8, so sizes 1 and 2 cut through it; 1000 is more than the whole
        // body.
        foreach (int size in (int[])[1, 2, 7, 50, 1000])
        {
            game.Network.Answer(
                OpenAIApi.Endpoint,
                (_, _) =>
                    Task.FromResult(
                        new HttpResponseMessage
                        {
                            Content = new StreamContent(new Trickle(Chunks + tail, size)),
                        }
                    )
            );
            Assert.EndsWith(end, Stream(game, new OpenAIApi()));
        }
    }

    [Fact]
    public void A_cancelled_stream_calls_nothing_more()
    {
        using var game = TestGame.AtHub();
        game.Network.Answer(OpenAIApi.Endpoint, Chunks + "data: [DONE]\n");
        Assert.Equal(" ()", Stream(game, new OpenAIApi(), new CancellationToken(canceled: true)));
    }

    static CreateChatCompletionRequest Request() =>
        new()
        {
            Model = "any",
            Messages = [new("Tea is served. So are buns.", ChatMessageDialogueRole.user)],
        };

    static string Ask(TestGame game, OpenAIApi api)
    {
        string heard = "";
        game.Await(
            api.CreateChatCompletion(
                Request(),
                reply => heard += reply.FirstChoice.Message!.Content,
                error => heard += "failed: " + error.Message
            )
        );
        return heard;
    }

    static string Stream(TestGame game, OpenAIApi api, CancellationToken token = default)
    {
        // Each partials list holds all chunks so far, so text is replaced. The ending is appended,
        // so a second one would show.
        var (text, end) = ("", "");
        game.Await(
            api.CreateChatCompletionAsync(
                Request(),
                partials => text = string.Concat(partials.Select(each => each.FirstChoice.Delta?.Content)),
                () => end += "complete",
                error => end += error.Message,
                token
            )
        );
        return $"{text} ({end})";
    }

    sealed class Trickle(string text, int size) : MemoryStream(Encoding.UTF8.GetBytes(text))
    {
        /// <summary>
        /// The caller's buffer must hold at least size bytes, or the slice throws. Other Read
        /// overloads aren't shortened.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken token = default) =>
            base.ReadAsync(buffer[..size], token);
    }
}
