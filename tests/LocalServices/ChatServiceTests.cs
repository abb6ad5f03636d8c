/*
 * Exercises the chat endpoint over HTTP-style posts: refusals, ordinary replies, streams and
 * function calls. The test class is built anew for each test, so the constructor gives every test
 * its own service, account and key, and Dispose ends that service. Tests that expect success in
 * one piece go through Ask, which insists on status 200 before handing back the body; refusals and
 * streams post directly because they need the status or the raw text.
 */
using System.Text.Json.Nodes;
using TapirFramework.NPC;

namespace ZestyRoamer.Tests;

public sealed class ChatServiceTests : IDisposable
{
    const string Chat = OpenAIApi.Endpoint;
    const string Quibble = "You are Quibble, the lounge car's quiz master.";

    readonly TestServices services = new();
    readonly string key;

    /// <summary>
    /// The key is the marker followed by the sign-up token, and the service wants both: the first
    /// refusal below sends the token without the marker and gets 401.
    /// </summary>
    public ChatServiceTests() => key = OpenAIApi.Marker + services.SignUp();

    public void Dispose() => services.Dispose();

    [Fact]
    public void Refusals_come_as_an_error_object_with_a_fitting_status()
    {
        // The text goes through Json.Write, which supplies its quotes and escapes. The extra part
        // lands right after the messages array, so it has to bring its own leading comma.
        string Asking(string text, string extra = "") =>
            $$"""{"model":"any","messages":[{"role":"user","content":{{Json.Write(text)}}}]{{extra}}}""";
        (string Body, string Key, int Status, string Type)[] refusals =
        [
            (Asking("Hello"), key[OpenAIApi.Marker.Length..], 401, "authentication_error"),
            (Asking("Hello"), OpenAIApi.Marker + "forged", 401, "authentication_error"),
            ("{", key, 400, "invalid_request_error"),
            ("""{"model":"any","messages":[]}""", key, 400, "invalid_request_error"),
            (
                """{"model":"any","messages":[{"role":"user","content":[{"type":"image_url"}]}]}""",
                key,
                400,
                "invalid_request_error"
            ),
            (Asking(new string('a', 33 << 10)), key, 400, "invalid_request_error"),
            (Asking("Hello", ",\"n\":9"), key, 400, "invalid_request_error"),
            (
                Asking("Hello", ",\"stream_options\":{\"include_usage\":true}"),
                key,
                400,
                "invalid_request_error"
            ),
            (Asking(new string('a', (256 << 10) + 100)), key, 413, "invalid_request_error"),
        ];
        Assert.All(
            refusals,
            refusal =>
            {
                var reply = services.Post(Chat, refusal.Body, refusal.Key);
                var error = reply.Body["error"]!;
                Assert.Equal((refusal.Status, refusal.Type), (reply.Status, $"{error["type"]}"));
                Assert.NotEmpty($"{error["message"]}");
            }
        );
        // Index 5 is the text of 33,792 characters, so a row inserted before it shifts this check
        // to another refusal.
        Assert.Equal(
            "context_length_exceeded",
            $"{services.Post(Chat, refusals[5].Body, key).Body["error"]!["code"]}"
        );
        // No key is sent here, so the model list is closed to strangers too.
        Assert.Equal(401, services.Get("/api/openai/v1/models").Status);
    }

    [Fact]
    public void Text_parts_several_choices_and_the_model_list_are_understood()
    {
        // The user's words arrive as two text parts, "Quiz" and "me!", and have to be read
        // together as a request for a quiz. Three choices are asked for in a single request.
        var reply = Ask(
            new
            {
                model = "any",
                n = 3,
                messages = new object[]
                {
                    new { role = "system", content = Quibble },
                    new
                    {
                        role = "user",
                        content = new[]
                        {
                            new { type = "text", text = "Quiz" },
                            new { type = "text", text = "me!" },
                        },
                    },
                },
            }
        );
        var choices = reply["choices"]!.AsArray();
        // Choices must come numbered in order from 0, and the three texts must differ, so
        // repeating one answer three times fails.
        Assert.Equal([0, 1, 2], choices.Select(choice => (int)choice!["index"]!));
        Assert.All(choices, choice => Assert.Contains("? ", $"{choice!["message"]!["content"]}"));
        Assert.Equal(3, choices.Select(choice => $"{choice!["message"]!["content"]}").Distinct().Count());

        var models = services.Get("/api/openai/v1/models", key).Body;
        Assert.Equal("list", $"{models["object"]}");
        Assert.Equal("model", $"{models["data"]![0]!["object"]}");
    }

    [Fact]
    public void A_stream_ends_with_its_usage_when_it_is_asked_for()
    {
        List<JsonNode> Chunks(bool usage)
        {
            // Both calls send stream_options and differ only in the flag, so a difference in the
            // chunks comes from the flag alone.
            var request = new
            {
                model = "any",
                stream = true,
                stream_options = new { include_usage = usage },
                messages = new[] { new { role = "user", content = "Tea, please." } },
            };
            // Blank lines separate the events of a stream; dropping them leaves one data line per
            // event.
            var lines = services
                .Post(Chat, Json.Write(request), key)
                .Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal("data: [DONE]", lines[^1]);
            // The closing [DONE] line is not JSON and is cut off before parsing. From the others
            // the six characters of "data: " are removed.
            return [.. lines[..^1].Select(line => JsonNode.Parse(line["data: ".Length..])!)];
        }

        var chunks = Chunks(usage: true);
        // The indexer gives null both for a missing usage and for one written as null, so either
        // form passes here. The check with usage switched off is stricter and wants the property
        // to be absent.
        Assert.All(chunks[..^1], chunk => Assert.Null(chunk["usage"]));
        Assert.Empty(chunks[^1]["choices"]!.AsArray());
        var usage = chunks[^1]["usage"]!;
        Assert.Equal(
            (int)usage["prompt_tokens"]! + (int)usage["completion_tokens"]!,
            (int)usage["total_tokens"]!
        );
        Assert.All(Chunks(usage: false), chunk => Assert.False(chunk.AsObject().ContainsKey("usage")));
    }

    [Fact]
    public void A_function_is_called_and_its_result_answered_in_words()
    {
        // Choice reads this list afresh on each call, so messages added between two calls become
        // part of the second request.
        var asking = new List<object>
        {
            new { role = "system", content = Quibble },
            new { role = "user", content = "Quiz me!" },
        };
        object[] tools =
        [
            new
            {
                type = "function",
                function = new { name = "GiveTrivia", parameters = new { type = "object" } },
            },
        ];
        JsonNode Choice() =>
            Ask(
                new
                {
                    model = "any",
                    messages = asking,
                    tools,
                }
            )["choices"]![0]!;
        var called = Choice();
        Assert.Equal("tool_calls", $"{called["finish_reason"]}");
        var call = called["message"]!["tool_calls"]![0]!;
        // The arguments are a string that itself holds JSON, hence the second parse before the
        // question can be read.
        Assert.NotEmpty($"{JsonNode.Parse($"{call["function"]!["arguments"]}")!["question"]}");

        // The assistant's message with the call goes in first, then the tool's result under the
        // same call id, so the result can be matched to its call. With the result at the end, the
        // service must answer in words and finish with "stop" rather than call the function again.
        asking.Add(called["message"]!);
        asking.Add(
            new
            {
                role = "tool",
                tool_call_id = $"{call["id"]}",
                content = "shown",
            }
        );
        var answered = Choice();
        Assert.Equal("stop", $"{answered["finish_reason"]}");
        Assert.NotEmpty($"{answered["message"]!["content"]}");
    }

    JsonNode Ask(object request)
    {
        var reply = services.Post(Chat, Json.Write(request), key);
        Assert.Equal(200, reply.Status);
        return reply.Body;
    }
}
