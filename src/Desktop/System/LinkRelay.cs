using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.Desktop;

/// <summary>Takes a link from a second start to the game that already runs on the same data folder, for the same user alone.</summary>
sealed class LinkRelay : IDisposable
{
    const int PatienceMs = 10_000;

    // A start hands its link over at once; one that holds the pipe longer keeps the next from its turn.
    const int ReadingPatienceMs = 2_000;

    readonly CancellationTokenSource closing = new();

    /// <param name="onLink">Called on the game's thread.</param>
    public LinkRelay(string dataFolder, Action<string> onLink) =>
        Forget(Listen(PipeName(dataFolder), onLink));

    public static void HandOver(string dataFolder, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(
                ".",
                PipeName(dataFolder),
                PipeDirection.Out,
                PipeOptions.CurrentUserOnly
            );
            pipe.Connect(PatienceMs);
            pipe.Write(Encoding.UTF8.GetBytes(link));
        }
        catch (Exception error) when (error is TimeoutException || error.IsFileTrouble())
        {
            throw new LaunchException("It is already running, and did not take the link.");
        }
    }

    public void Dispose() => closing.Cancel();

    static string PipeName(string dataFolder) =>
        "zesty-roamer-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)))[..16];

    /// <returns>How much came before the end, up to the buffer's length; -1 when the end was too slow to come or the other start broke off.</returns>
    async Task<int> ReadUpTo(Stream pipe, byte[] buffer)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(ReadingPatienceMs);
        int length = 0;
        try
        {
            for (int read = -1; read != 0 && length < buffer.Length; length += read)
                read = await pipe.ReadAsync(buffer.AsMemory(length), patience.Token);
            return length;
        }
        catch (Exception error)
            when (error is OperationCanceledException && !closing.IsCancellationRequested
                || error is IOException
            )
        {
            return -1;
        }
    }

    async Task Listen(string name, Action<string> onLink)
    {
        try
        {
            using var pipe = new NamedPipeServerStream(
                name,
                PipeDirection.In,
                1,
                PipeTransmissionMode.Byte,
                PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly
            );
            // The loop has stopped by the time that the game closes, and would never come back here to tidy up.
            closing.Token.Register(pipe.Dispose);
            byte[] link = new byte[AppLinks.Longest + 1];
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                int length = await ReadUpTo(pipe, link);
                pipe.Disconnect();
                if (length < 0)
                    Log.Warn("A start handed over no whole link in time, and was let go.");
                else if (length > AppLinks.Longest)
                    Log.Warn(
                        $"A link of more than {AppLinks.Longest / 1024} KiB came from another start, and was refused."
                    );
                else
                    onLink(Encoding.UTF8.GetString(link, 0, length));
            }
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException || error.IsFileTrouble())
        {
            Log.Warn("Links will not reach the running game: " + error.Message);
        }
    }
}
