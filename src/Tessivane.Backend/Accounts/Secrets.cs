using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Tessivane.Backend.Accounts;

internal static class Secrets
{
    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Slow on purpose: keep it out of transactions.</summary>
    public static string HashPassword(string password) => Hasher.HashPassword("", password);

    public static bool IsPassword(string hash, string password) =>
        Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;

    /// <summary>A hash to look a long random secret up by.</summary>
    public static string Fingerprint(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
