using System.Net;
using System.Net.Sockets;
using System.Security.Claims;
using Microsoft.AspNetCore.Http;
using Tessivane.Backend.Accounts;

namespace Tessivane.Backend.Requests;

/// <summary>Who is calling. It comes from the session token and from nothing else that the client says.</summary>
internal static class Caller
{
    private const string Bearer = "Bearer ";

    public static void Identify(HttpContext context, Tokens tokens)
    {
        var header = context.Request.Headers.Authorization.ToString();
        if (header.StartsWith(Bearer, StringComparison.Ordinal) && tokens.UserOf(header[Bearer.Length..]) is { } userId)
            context.User = new ClaimsPrincipal(new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, userId)], "token"));
    }

    public static string? Find(HttpContext context) => context.User.FindFirstValue(ClaimTypes.NameIdentifier);

    public static string Of(HttpContext context) => Find(context) ?? throw Refusal.Unauthorized("The session is missing or has expired.");

    /// <summary>
    /// The address that limits count by, after a trusted proxy's word: an IPv6 network of 64 bits counts as one, since that is
    /// what a single household is given.
    /// </summary>
    public static string PlaceOf(HttpContext context) => PlaceOf(context.Connection.RemoteIpAddress);

    public static string PlaceOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        var network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return $"{new IPAddress(network)}/64";
    }

    /// <summary>
    /// The network of an address as <see cref="PlaceOf(IPAddress?)"/> gives it: an IPv4 network of 24 bits, or an IPv6 one of
    /// 48, which is what one provider's site or neighbourhood holds. Limits on what one network may take of a whole count by it.
    /// </summary>
    public static string NetworkOf(string place)
    {
        if (!IPAddress.TryParse(place.Split('/')[0], out var address))
            return place;
        var network = address.GetAddressBytes();
        var (kept, bits) = address.AddressFamily == AddressFamily.InterNetworkV6 ? (6, 48) : (3, 24);
        Array.Clear(network, kept, network.Length - kept);
        return $"{new IPAddress(network)}/{bits}";
    }
}
