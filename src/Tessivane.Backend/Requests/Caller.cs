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

    public static string PlaceOf(IPAddress? address) => address switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } => Prefix(address, 64),
        _ => address.ToString(),
    };

    /// <summary>
    /// The network of the caller's address, for what one provider's block of addresses may take together: an IPv4 network of
    /// 24 bits, or an IPv6 network of 48, which is what one site is given.
    /// </summary>
    public static string NetworkOf(HttpContext context) => NetworkOf(context.Connection.RemoteIpAddress);

    public static string NetworkOf(IPAddress? address) => address switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } => Prefix(address.MapToIPv4(), 24),
        { AddressFamily: AddressFamily.InterNetworkV6 } => Prefix(address, 48),
        _ => Prefix(address, 24),
    };

    private static string Prefix(IPAddress address, int bits)
    {
        var network = address.GetAddressBytes();
        for (var bit = bits; bit < network.Length * 8; bit++)
            network[bit / 8] &= (byte)~(0x80 >> (bit % 8));
        return $"{new IPAddress(network)}/{bits}";
    }

    /// <summary>The network of an address as <see cref="PlaceOf(IPAddress?)"/> gives it.</summary>
    public static string NetworkOf(string place) =>
        IPAddress.TryParse(place.Split('/')[0], out var address) ? NetworkOf(address) : place;
}
