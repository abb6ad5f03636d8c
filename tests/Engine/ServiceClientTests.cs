/*
 * Checks how ServiceClient.Ask sorts the outcome of a web call into a value or a kind of failure,
 * and what it logs. Most of the cases get their replies from a delegate inside the HTTP handler,
 * while the connection cases use real sockets on this machine through RawServer. They go through
 * the Ask helper, which starts the call and then runs engine frames until the answer is there,
 * because the call's timeout follows the game's clock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace ZestyRoamer.Tests;

public class ServiceClientTests
{
    /// <summary>
    /// A constant, because the attributes below build their expected log lines from it. The handler
    /// answers in place of the network, so the name is never looked up.
    /// </summary>
    const string Address = "http://service.test/thing";

    /// <summary>
    /// A refusal's explanation is found under "message", "error.message" or "msg"; a body that is
    /// no JSON leaves Said null and the log line ends at the status. An unreadable reply with
    /// status 200 is logged without the address. The "Unreadable: " prefix goes before a parser's
    /// ordinary exception, while the message of an UnreadableReply is logged as it stands.
    /// </summary>
    [Theory]
    [InlineData(200, "7", ServiceFailure.None, null, null)]
    [InlineData(
        409,
        """{"code":409,"message":"Too many"}""",
        ServiceFailure.Refused,
        "Too many",
        "Failed: HTTP 409 Conflict: Too many (GET " + Address + ")"
    )]
    [InlineData(
        429,
        """{"error":{"message":"Slow"}}""",
        ServiceFailure.Refused,
        "Slow",
        "Failed: HTTP 429 Too Many Requests: Slow (GET " + Address + ")"
    )]
    [InlineData(
        403,
        """{"msg":"Not yours"}""",
        ServiceFailure.Refused,
        "Not yours",
        "Failed: HTTP 403 Forbidden: Not yours (GET " + Address + ")"
    )]
    [InlineData(
        500,
        "<html>oops",
        ServiceFailure.Refused,
        null,
        "Failed: HTTP 500 Internal Server Error (GET " + Address + ")"
    )]
    [InlineData(
        200,
        "<html>",
        ServiceFailure.Unreadable,
        null,
        "Unreadable: The input string '<html>' was not in a correct format."
    )]
    [InlineData(200, "", ServiceFailure.Unreadable, null, "The reply is empty")]
    public void A_reply_gives_a_value_or_says_what_kind_of_failure_it_is(
        int status,
        string body,
        ServiceFailure failure,
        string? said,
        string? logged
    )
    {
        using var engine = Serving((_, _) => Task.FromResult(Reply(status, body)));
        var answer = Ask(engine);

        Assert.Equal((failure, said), (answer.Failure, answer.Said));
        // Or gives its argument back for any failure, so -1 shows that no value slipped through.
        Assert.Equal(failure == ServiceFailure.None ? 7 : -1, answer.Or(-1));
        Assert.Equal(logged == null ? [] : [logged], engine.Host.Logged);
    }

    public enum Trouble
    {
        Dropped,
        Stalled,
        CalledOff,
    }

    [Theory]
    [InlineData(
        Trouble.Dropped,
        ServiceFailure.Unreachable,
        "Failed: The line went dead. (GET " + Address + ")"
    )]
    [InlineData(Trouble.Stalled, ServiceFailure.TimedOut, "Failed: Request timeout (GET " + Address + ")")]
    [InlineData(Trouble.CalledOff, ServiceFailure.CalledOff, null)]
    public void A_lost_or_late_reply_is_logged_but_one_that_we_dropped_is_not(
        Trouble trouble,
        ServiceFailure failure,
        string? logged
    )
    {
        using var engine = Serving(
            async (_, abort) =>
            {
                if (trouble == Trouble.Dropped)
                    throw new HttpRequestException("The line went dead.");
                // Waits until the token is cancelled, either by the timeout or by the test's own
                // source. The two cases differ only in who cancels, and that alone must decide
                // between TimedOut and CalledOff.
                await Task.Delay(Timeout.Infinite, abort);
                return Reply(200, "7");
            }
        );
        // The callback belongs to a timeout only: it must run once there, and not at all for a
        // dropped line or a call that the caller gave up.
        int timeOuts = 0;
        var dropping = new CancellationTokenSource();
        var answer = Ask(
            engine,
            dropping.Token,
            onTimedOut: () => timeOuts++,
            start: trouble == Trouble.CalledOff ? dropping.Cancel : null,
            timeout: 1
        );

        Assert.Equal((failure, failure == ServiceFailure.TimedOut ? 1 : 0), (answer.Failure, timeOuts));
        Assert.Equal(logged == null ? [] : [logged], engine.Host.Logged);
    }

    public enum Line
    {
        Refused,
        NoSuchName,
        ResetAfterTheRequest,
        ClosedAfterTheRequestAndThenGone,
    }

    /// <summary>
    /// NeverSent is allowed only when no connection was made. In the last case the server has read
    /// the second request and stops listening before it hangs up, so a further attempt would be
    /// refused. The result must still be Unreachable, because the request did arrive. The last
    /// number counts whole requests read by the server, including the answered first one.
    /// </summary>
    [Theory]
    [InlineData(Line.Refused, ServiceFailure.NeverSent, 0)]
    [InlineData(Line.NoSuchName, ServiceFailure.NeverSent, 0)]
    [InlineData(Line.ResetAfterTheRequest, ServiceFailure.Unreachable, 1)]
    [InlineData(Line.ClosedAfterTheRequestAndThenGone, ServiceFailure.Unreachable, 2)]
    public void Only_a_request_that_found_no_one_to_take_it_is_known_never_to_have_left(
        Line line,
        ServiceFailure failure,
        int arrived
    )
    {
        using var server = new RawServer(
            line == Line.ClosedAfterTheRequestAndThenGone ? RawServer.AnswerOnceThenLeave : RawServer.Reset
        );
        string address = line switch
        {
            Line.Refused => $"http://127.0.0.1:{RawServer.ClosedPort()}/thing",
            Line.NoSuchName => "http://nowhere.invalid/thing",
            _ => $"http://127.0.0.1:{server.Port}/thing",
        };
        // A proxy configured on the machine would take the connection itself and hide the refused
        // port and the unknown name.
        using var engine = new BareEngine(http: new SocketsHttpHandler { UseProxy = false });
        if (line == Line.ClosedAfterTheRequestAndThenGone)
            Assert.Equal(ServiceFailure.None, Ask(engine, address: address).Failure);

        // The first request leaves its connection open for the second, which arrives before the server goes.
        Assert.Equal(failure, Ask(engine, address: address).Failure);
        Assert.Equal(arrived, server.Requests);
        // Exactly one line, so the successful first request of the last case must log nothing.
        Assert.StartsWith("Failed: ", Assert.Single(engine.Host.Logged));
    }

    /// <summary>
    /// Starts a call that parses its reply as a whole number, and drives the engine until it is
    /// answered. The start action runs after one frame, when the call is already under way, which
    /// lets a test cancel it in flight.
    /// </summary>
    static Answer<int> Ask(
        BareEngine engine,
        CancellationToken cancellation = default,
        Action? onTimedOut = null,
        Action? start = null,
        string address = Address,
        float timeout = 20
    )
    {
        var asking = ServiceClient.Ask(
            WebCall.Get(address) with
            {
                Timeout = timeout,
                Cancellation = cancellation,
            },
            text =>
                text == ""
                    ? throw new UnreadableReply("The reply is empty")
                    : int.Parse(text, CultureInfo.InvariantCulture),
            failure: "Failed: ",
            fault: "Unreadable: ",
            onTimedOut
        );
        engine.Frames();
        start?.Invoke();
        // The game's clock follows the real one, so that a reply held up by a busy machine is late only when it
        // really is late.
        var clock = Stopwatch.StartNew();
        // The 30 spare seconds let the call's own timeout strike first: with a timeout of 1, the
        // loop gives up only after 31 seconds.
        for (var shown = TimeSpan.Zero; !asking.IsCompleted && shown < TimeSpan.FromSeconds(timeout + 30); )
        {
            // Leaves the processor to the threads that carry the reply, instead of spinning
            // through frames.
            Thread.Sleep(1);
            var now = clock.Elapsed;
            engine.Frames(1, (now - shown).TotalSeconds);
            shown = now;
        }
        Assert.True(asking.IsCompleted, "No answer came");
        return asking.Result;
    }

    static BareEngine Serving(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> serve) =>
        new(http: new Service(serve));

    /// <summary>
    /// The reason phrases in the expected log lines, such as "Conflict" for 409, come from
    /// HttpResponseMessage, which derives them from the status.
    /// </summary>
    static HttpResponseMessage Reply(int status, string body) =>
        new((HttpStatusCode)status) { Content = new StringContent(body) };

    /// <summary>
    /// Hands the client's own token on to the delegate; without it a stalled reply would not notice
    /// the timeout.
    /// </summary>
    sealed class Service(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> serve)
        : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken abort
        ) => serve(request, abort);
    }
}
