using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZestyRoamer.Tests;

/// <summary>A listener on this machine that treats each connection as it is told, below HTTP.</summary>
sealed class RawServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    int requests;

    /// <param name="serve">Given each connection, and this server.</param>
    public RawServer(Func<Socket, RawServer, Task> serve)
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                Socket connection;
                try
                {
                    connection = await listener.AcceptSocketAsync();
                }
                catch (Exception)
                {
                    return;
                }
                _ = serve(connection, this);
            }
        });
    }

    public int Port { get; }

    /// <summary>How many whole requests have arrived.</summary>
    public int Requests => Volatile.Read(ref requests);

    /// <summary>A port on this machine where nobody listens.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Reads the request, then resets the connection.</summary>
    public static async Task Reset(Socket connection, RawServer server)
    {
        await server.Read(connection);
        connection.LingerState = new LingerOption(true, 0);
        connection.Close();
    }

    /// <summary>Answers the first request and keeps the line open; reads the next, stops listening and hangs up.</summary>
    public static async Task AnswerOnceThenLeave(Socket connection, RawServer server)
    {
        await server.Read(connection);
        await connection.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 1\r\n\r\n7"u8.ToArray());
        await server.Read(connection);
        server.listener.Stop();
        connection.Close();
    }

    public void Dispose() => listener.Stop();

    async Task Read(Socket connection)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int count = await connection.ReceiveAsync(buffer);
            if (count == 0)
                return;
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }
        Interlocked.Increment(ref requests);
    }
}
