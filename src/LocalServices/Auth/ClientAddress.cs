using System.Net;
using System.Net.Sockets;

namespace ZestyRoamer.LocalServices;

/// <summary>Who a request comes from, as far as limits go.</summary>
static class ClientAddress
{
    /// <summary>
    /// The IPv4 address, or the IPv6 network of 64 bits: one home or one server is given a whole such network, and
    /// could otherwise take a fresh address for every request.
    /// </summary>
    public static string Of(HttpContext context) =>
        context.Connection.RemoteIpAddress switch
        {
            null => "",
            { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
            { AddressFamily: AddressFamily.InterNetworkV6 } address => new IPAddress([
                .. address.GetAddressBytes()[..8],
                .. new byte[8],
            ]) + "/64",
            var address => address.ToString(),
        };
}
