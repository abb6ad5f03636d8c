using System.Net;

namespace ZestyRoamer.Engine;

/// <summary>The system's proxy, except for this machine: a proxy cannot reach that, and has no business with its passwords.</summary>
sealed class ProxyUnlessLoopback : IWebProxy
{
    public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
