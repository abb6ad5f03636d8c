using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// The services inside another program, on a free loopback port. The port is taken at once and the rest starts in
/// the background; a request that comes early waits in the port's queue.
/// </summary>
public sealed class LoopbackServices : IDisposable
{
    readonly Socket port = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly Task<IHost?> running;

    public LoopbackServices(ServiceSetup setup)
    {
        port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        port.Listen();
        Address = $"http://{port.LocalEndPoint}";
        running = Task.Run(() => Start(setup));
    }

    public string Address { get; }

    // On the pool, because the caller's thread may be one that brings awaits back to itself.
    public void Dispose() => Task.Run(Stop).GetAwaiter().GetResult();

    async Task<IHost?> Start(ServiceSetup setup)
    {
        try
        {
            var app = ServiceApp.Build(setup, ListenOnOurPort);
            await app.StartAsync();
            return app;
        }
        catch (Exception fault)
        {
            // The game plays on without them; closing the port turns away what is waiting.
            setup.Log.LogError("The local services could not start: {Reason}", fault.Message);
            port.Dispose();
            return null;
        }
    }

    void ListenOnOurPort(WebApplicationBuilder builder)
    {
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => port)
            .ConfigureKestrel(server => server.Listen(port.LocalEndPoint!));
    }

    async Task Stop()
    {
        using var app = await running;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        if (app != null)
            await app.StopAsync(patience.Token);
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program around it.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
