using System.Security.Claims;
using Microsoft.AspNetCore.Http;

namespace Tessivane.Backend;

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

    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";
}
