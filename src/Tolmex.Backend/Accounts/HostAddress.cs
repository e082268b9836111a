using System.Net;
using System.Net.Sockets;

namespace Tolmex.Backend.Accounts;

/// <summary>The one host behind the addresses that it may use.</summary>
internal static class HostAddress
{
    // An IPv6 host is given a whole /64 network, whose addresses it may change at will; an IPv4 host may arrive in an IPv6
    // address that holds its own.
    public static string Of(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
            return address;
        if (parsed.IsIPv4MappedToIPv6)
            return parsed.MapToIPv4().ToString();
        if (parsed.AddressFamily != AddressFamily.InterNetworkV6)
            return parsed.ToString();

        var bytes = parsed.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new IPAddress(bytes)}/64";
    }
}
