using System.Net;
using System.Net.Sockets;

namespace ZestyRoamer.Harness;

/// <summary>
/// All that a test game's requests can reach. Those whose path contains a scripted text get the newest such script;
/// the rest go to the game's services, or fail if it has none.
/// </summary>
public sealed class TestNetwork : DelegatingHandler
{
    /// <summary>Where a game without services believes them to be.</summary>
    public const string Nowhere = "http://services.invalid";

    readonly Lock gate = new();
    readonly string? services;
    readonly List<(string Path, Script Script)> scripts = [];
    readonly List<(Task Until, CancellationToken Abort)> holds = [];
    readonly List<SentRequest> sent = [];

    internal TestNetwork(string? services)
        : base(new SocketsHttpHandler { UseProxy = false })
    {
        this.services = services;
        if (services != null)
            return;
        // What every start asks, so that a test about something else finds no errors in its log.
        Answer("/auth/v1/settings", "{}");
        Answer("/get-conversion-rate-ingame/", """{"conversion_rate":500}""");
    }

    public delegate Task<HttpResponseMessage> Script(HttpRequestMessage request, CancellationToken abort);

    /// <summary>The requests that are being kept waiting on purpose; frames do not wait for these.</summary>
    internal int Held
    {
        get
        {
            lock (gate)
                return holds.Count(hold => !hold.Until.IsCompleted && !hold.Abort.IsCancellationRequested);
        }
    }

    public List<SentRequest> Sent(string path)
    {
        lock (gate)
            return sent.FindAll(request => request.Path.Contains(path));
    }

    public void Answer(string path, Script script)
    {
        lock (gate)
            scripts.Add((path, script));
    }

    public void Answer(string path, string body, int status = 200) =>
        Answer(path, (_, _) => Task.FromResult(Reply(body, status)));

    public void Answer(string path, BadReply bad) => Answer(path, Spoiled(bad));

    /// <summary>Lets the service act, and then gives that bad reply in place of its own.</summary>
    public void AnswerAfterServing(string path, BadReply bad) =>
        Answer(
            path,
            async (request, abort) =>
            {
                (await PassOn(request, abort)).Dispose();
                return await Spoiled(bad)(request, abort);
            }
        );

    /// <summary>Lets the service act, but keeps its replies back until the action that this gives is called.</summary>
    public Action Delay(string path)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Answer(
            path,
            async (request, abort) =>
            {
                var reply = await PassOn(request, abort);
                await HoldUntil(release.Task, abort);
                return reply;
            }
        );
        return release.SetResult;
    }

    /// <summary>Drops the scripts that were given for that very text.</summary>
    public void Mend(string path)
    {
        lock (gate)
            scripts.RemoveAll(each => each.Path == path);
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken abort
    )
    {
        string path = request.RequestUri!.PathAndQuery;
        string body = await request.Content!.ReadAsStringAsync(abort);
        Script script;
        lock (gate)
        {
            sent.Add(new SentRequest(path, body, request.Headers.Authorization?.ToString()));
            script = scripts.FindLast(each => path.Contains(each.Path)).Script ?? PassOn;
        }
        return await script(request, abort);
    }

    Script Spoiled(BadReply bad) =>
        async (request, abort) =>
        {
            if (bad == BadReply.Stall)
                await HoldUntil(new TaskCompletionSource().Task, abort);
            return bad switch
            {
                BadReply.ErrorStatus => Reply("", 500),
                BadReply.Empty => Reply("", 200),
                BadReply.Garbage => Reply("<html>{]", 200),
                BadReply.Refused => throw Refusal(request.RequestUri!),
                _ => throw new HttpRequestException("The connection was dropped."),
            };
        };

    // As the transport throws it.
    static HttpRequestException Refusal(Uri address) =>
        new(
            HttpRequestError.ConnectionError,
            $"Connection refused ({address.Host}:{address.Port})",
            new SocketException((int)SocketError.ConnectionRefused)
        );

    static HttpResponseMessage Reply(string body, int status) =>
        new((HttpStatusCode)status) { Content = new StringContent(body) };

    Task<HttpResponseMessage> PassOn(HttpRequestMessage request, CancellationToken abort) =>
        request.RequestUri!.GetLeftPart(UriPartial.Authority) == services
            ? base.SendAsync(request, abort)
            : throw new HttpRequestException("This test game has no services there.");

    Task HoldUntil(Task until, CancellationToken abort)
    {
        lock (gate)
            holds.Add((until, abort));
        return until.WaitAsync(abort);
    }
}
