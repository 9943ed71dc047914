using System.Security.Cryptography;
using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;

namespace Tessivane.Game.App.Storage;

/// <summary>Passwords by account, apart from the preferences. The file and its random key can be read only by their owner.</summary>
public static class CredentialStore
{
    private const int KeyLength = 32, NonceLength = 12, TagLength = 16;
    private const string DataFile = "credentials.bin", KeyFile = "credentials.key";

    public static string? Load(string account) => ReadAll().GetValueOrDefault(account);

    public static void Save(string account, string password) => WriteAll(new(ReadAll()) { [account] = password });

    public static void Delete(string account) => WriteAll(ReadAll().Where(entry => entry.Key != account).ToDictionary());

    private static Dictionary<string, string> ReadAll()
    {
        if (Stores.Files.Read(DataFile) is not { } file)
            return [];
        try
        {
            var bytes = file.AsSpan();
            var secret = bytes[(NonceLength + TagLength)..];
            using var aes = Cipher();
            aes.Decrypt(bytes[..NonceLength], secret, bytes.Slice(NonceLength, TagLength), secret);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(secret) ?? [];
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            var path = Stores.Files.PathOf(DataFile);
            File.Move(path, AtomicFile.DamagedName(path));
            Log.Warning("CredentialStore - the file is damaged and was set aside");
            return [];
        }
    }

    private static void WriteAll(Dictionary<string, string> passwords)
    {
        var secret = JsonSerializer.SerializeToUtf8Bytes(passwords);
        var (nonce, tag) = (RandomNumberGenerator.GetBytes(NonceLength), new byte[TagLength]);
        using var aes = Cipher();
        aes.Encrypt(nonce, secret, secret, tag);
        Stores.Files.Write(DataFile, [.. nonce, .. tag, .. secret], ownerOnly: true);
    }

    private static AesGcm Cipher()
    {
        if (Stores.Files.Read(KeyFile) is not { Length: KeyLength } key)
            Stores.Files.Write(KeyFile, key = RandomNumberGenerator.GetBytes(KeyLength), ownerOnly: true);
        return new AesGcm(key, TagLength);
    }
}
