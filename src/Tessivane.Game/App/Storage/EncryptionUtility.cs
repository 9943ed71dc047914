using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tessivane.Engine.Hosting;

namespace Tessivane.Game.App.Storage;

/// <summary>Enciphers room values with a key made from the install's id. It keeps casual edits out, and guards no secret.</summary>
public static class EncryptionUtility
{
    private const string ProfileIdKey = "PlayerProfileID";
    private const int VectorLength = 16;

    private static readonly HostLocal<byte[]> Key = new(GenerateKey);

    /// <summary>For when the install's id has been deleted.</summary>
    public static void RenewKey() => Key.Value = GenerateKey();

    /// <returns>Base64 of a fresh initialisation vector and the AES-CBC ciphertext.</returns>
    public static string EncryptData(string data)
    {
        using var aes = Cipher();
        var vector = RandomNumberGenerator.GetBytes(VectorLength);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(data), vector)]);
    }

    /// <exception cref="InvalidDataException">The value is damaged, or was made with another key.</exception>
    public static string DecryptData(string encryptedData)
    {
        using var aes = Cipher();
        try
        {
            var bytes = Convert.FromBase64String(encryptedData).AsSpan();
            var plain = aes.DecryptCbc(bytes[VectorLength..], bytes[..VectorLength]);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException)
        {
            throw new InvalidDataException("A saved value cannot be deciphered.", error);
        }
    }

    private static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Key.Value;
        return aes;
    }

    // Existing room files depend on every step of this.
    private static byte[] GenerateKey()
    {
        var number = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(number, PlayerProfileID() * 31 + 1403);
        return Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(number)));
    }

    private static int PlayerProfileID()
    {
        var preferences = new PrefsDataManager();
        if (int.TryParse(preferences.Load(ProfileIdKey), CultureInfo.InvariantCulture, out var id))
            return id;
        id = RandomNumberGenerator.GetInt32(100_000, 1_000_000);
        preferences.Save(ProfileIdKey, id.ToString(CultureInfo.InvariantCulture));
        return id;
    }
}
