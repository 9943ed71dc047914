using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tessivane.Backend.Data;

namespace Tessivane.Backend.Accounts;

/// <summary>Session tokens: a user id and an expiry, signed with the database's key, so any server on it can check them.</summary>
internal sealed class Tokens(ServerState state, ServerSettings settings, Clock clock)
{
    public string Issue(string userId) => Signed(userId, clock.SecondsIn(settings.TokenLifetime));

    /// <summary>Whose token it is; null when it is forged or has expired.</summary>
    public string? UserOf(string token) =>
        token.Split('.') is [var userId, var expiry, _]
        && long.TryParse(expiry, CultureInfo.InvariantCulture, out var expiresAt)
        && clock.Seconds < expiresAt
        && Secrets.Match(token, Signed(userId, expiresAt))
            ? userId
            : null;

    private string Signed(string userId, long expiresAt)
    {
        var claim = string.Create(CultureInfo.InvariantCulture, $"{userId}.{expiresAt}");
        return $"{claim}.{Base64Url.EncodeToString(HMACSHA256.HashData(state.TokenKey, Encoding.UTF8.GetBytes(claim)))}";
    }
}
