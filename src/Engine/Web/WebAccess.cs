/*
 * Carries HTTP requests on the thread pool and brings their replies back to the game's thread.
 * Send starts a Transfer and records it as a Flight; Poll must then be called again and again, as
 * it alone takes out flights that have arrived or run out of time and has their replies posted.
 * Transfer turns its exceptions into a WebReply, so callers look at the outcome instead of
 * catching. The list of flights has no lock, so Send, Poll and Dispose belong on one thread.
 */
using System.Net.Sockets;
using System.Text;

namespace ZestyRoamer.Engine;

/// <summary>Web requests that finish on the game's thread, never in the frame that sent them, and never throw.</summary>
public sealed class WebAccess : IDisposable
{
    /// <summary>A longer reply is cut off as a failure.</summary>
    public const int LargestReply = 16 << 20;

    /// <summary>
    /// Made by the first transfer that needs it; Lazy lets transfers that start together share one
    /// client.
    /// </summary>
    readonly Lazy<HttpClient> client;
    readonly List<Flight> flights = [];

    /// <summary>
    /// A handler passed in stays the caller's to dispose; the one made here goes with the client.
    /// </summary>
    internal WebAccess(HttpMessageHandler? handler) =>
        client = new(() =>
            new HttpClient(
                handler ?? new SocketsHttpHandler { Proxy = new ProxyUnlessLoopback() },
                disposeHandler: handler == null
            )
            {
                // Poll keeps the deadlines on the game's clock; HttpClient's own limit would cut
                // off calls that ask for longer.
                Timeout = Timeout.InfiniteTimeSpan,
            }
        );

    /// <summary>How many requests are still unanswered.</summary>
    public int OnTheWire => flights.Count == 0 ? 0 : flights.Count(flight => !flight.Transfer.IsCompleted);

    public Task<WebReply> Send(WebCall call)
    {
        var app = App.Current;
        // Cancelled by the caller's token, by a time-out in Poll or by Dispose.
        var abort = CancellationTokenSource.CreateLinkedTokenSource(call.Cancellation);
        var result = new TaskCompletionSource<WebReply>();
        // The check runs when the posted action does, so pieces still queued at an abort are
        // dropped.
        void Forward(byte[] piece) =>
            app.Post(() =>
            {
                if (!abort.IsCancellationRequested)
                    call.OnData?.Invoke(piece);
            });
        flights.Add(
            new Flight(
                Task.Run(() => Transfer(call, Forward, abort.Token)),
                abort,
                Time.Frame,
                Time.UnscaledElapsed + call.Timeout,
                result
            )
        );
        return result.Task;
    }

    public void Dispose()
    {
        flights.ForEach(flight => flight.Abort.Cancel());
        // Asking first avoids making a client only to dispose of it.
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    internal void Poll()
    {
        for (int i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            bool arrived = flight.Transfer.IsCompleted;
            // A reply that is already there counts even if its deadline has passed.
            if (flight.SentInFrame == Time.Frame || (!arrived && Time.UnscaledElapsed < flight.Deadline))
                continue;
            // Ends the transfer, whose own reply is then ignored in favour of the time-out.
            if (!arrived)
                flight.Abort.Cancel();
            // Steps back because the next flight moves into this slot.
            flights.RemoveAt(i--);
            // Result neither blocks nor throws here, as the task has completed and Transfer
            // catches its exceptions.
            Deliver(
                flight,
                arrived ? flight.Transfer.Result : new WebReply(WebOutcome.TimedOut, 0, "", "Request timeout")
            );
        }
    }

    // Posted, so that the reply comes after every piece of the body that was posted before it.
    static void Deliver(Flight flight, WebReply reply) =>
        App.Current.Post(() => flight.Result.SetResult(reply));

    async Task<WebReply> Transfer(WebCall call, Action<byte[]> forward, CancellationToken abort)
    {
        try
        {
            // Composed inside the try, so a malformed address or header also ends as a failed
            // reply.
            using var request = Compose(call);
            // Returns once the headers are in, so that the body can be forwarded and measured
            // while it arrives.
            using var response = await client.Value.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                abort
            );
            using var stream = await response.Content.ReadAsStreamAsync(abort);
            using var body = new MemoryStream();
            var buffer = new byte[8192];
            while (await stream.ReadAsync(buffer, abort) is var count and > 0)
            {
                body.Write(buffer, 0, count);
                // Exactly 16,777,216 bytes still pass; one more ends the call as a connection
                // error with status 0.
                if (body.Length > LargestReply)
                    throw new IOException("The reply is too large");
                // The range makes a new array, which the receiver needs because the next read
                // overwrites the buffer.
                if (call.OnData != null)
                    forward(buffer[..count]);
            }
            int status = (int)response.StatusCode;
            // Decoded in one go, since a character of several bytes may be split between two
            // reads.
            string text = Encoding.UTF8.GetString(body.ToArray());
            return status < 400
                ? new WebReply(WebOutcome.Success, status, text, "")
                : new WebReply(WebOutcome.HttpError, status, text, $"HTTP {status} {response.ReasonPhrase}")
                {
                    RetryAfter = response.Headers.RetryAfter?.Delta,
                };
        }
        catch (Exception error)
        {
            // A cancelled call lands here too, as ConnectionError; ServiceClient looks at the
            // call's token to tell it apart.
            var outcome = FailedToConnect(error) ? WebOutcome.NeverSent : WebOutcome.ConnectionError;
            return new WebReply(outcome, 0, "", error.Message);
        }
    }

    // Only a failure to connect tells that nothing was sent; a reset or a close may come after the request arrived.
    static bool FailedToConnect(Exception error) =>
        error
            is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError }
                or HttpRequestException
                {
                    HttpRequestError: HttpRequestError.ConnectionError,
                    InnerException: SocketException
                    {
                        SocketErrorCode: SocketError.ConnectionRefused
                            or SocketError.HostNotFound
                            or SocketError.HostUnreachable
                            or SocketError.NetworkUnreachable
                            or SocketError.NetworkDown
                            or SocketError.AddressNotAvailable,
                    },
                };

    static HttpRequestMessage Compose(WebCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body ?? "")),
        };
        request.Content.Headers.ContentType = new("application/json");
        if (call.Bearer != null)
            request.Headers.Add("Authorization", "Bearer " + call.Bearer);
        // These go on the request, not its content, so a content header such as Content-Type
        // throws here.
        foreach (var (name, value) in call.Headers)
            request.Headers.Add(name, value);
        return request;
    }

    sealed record Flight(
        Task<WebReply> Transfer,
        CancellationTokenSource Abort,
        long SentInFrame,
        double Deadline,
        TaskCompletionSource<WebReply> Result
    );
}
