using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace ZestyRoamer.Desktop;

/// <summary>Takes a link from a second start to the game that already runs on the same data folder, for the same user alone.</summary>
sealed class LinkRelay : IDisposable
{
    const int PatienceMs = 10_000;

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
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing.Token);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                onLink(await reader.ReadToEndAsync(closing.Token));
                pipe.Disconnect();
            }
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException || error.IsFileTrouble())
        {
            Log.Warn("Links will not reach the running game: " + error.Message);
        }
    }
}
