using System.Security.Cryptography;
using System.Text.Json;

namespace Tessivane;

/// <summary>Passwords by account, apart from the preferences. The file and its random key can be read only by their owner.</summary>
public static class CredentialStore
{
    private const int KeyLength = 32, NonceLength = 12, TagLength = 16;

    private static string DataFile => Path.Combine(Stores.DataFolder, "credentials.bin");
    private static string KeyFile => Path.Combine(Stores.DataFolder, "credentials.key");

    public static string? Load(string account) => ReadAll().GetValueOrDefault(account);

    public static void Save(string account, string password) => WriteAll(new(ReadAll()) { [account] = password });

    public static void Delete(string account) => WriteAll(ReadAll().Where(entry => entry.Key != account).ToDictionary());

    private static Dictionary<string, string> ReadAll()
    {
        if (!File.Exists(DataFile))
            return [];
        try
        {
            var bytes = File.ReadAllBytes(DataFile).AsSpan();
            var secret = bytes[(NonceLength + TagLength)..];
            using var aes = Cipher();
            aes.Decrypt(bytes[..NonceLength], secret, bytes.Slice(NonceLength, TagLength), secret);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(secret) ?? [];
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            File.Move(DataFile, AtomicFile.DamagedName(DataFile));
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
        Write(DataFile, [.. nonce, .. tag, .. secret]);
    }

    private static AesGcm Cipher()
    {
        if (new FileInfo(KeyFile) is not { Exists: true, Length: KeyLength })
            Write(KeyFile, RandomNumberGenerator.GetBytes(KeyLength));
        return new AesGcm(File.ReadAllBytes(KeyFile), TagLength);
    }

    private static void Write(string path, byte[] bytes) =>
        AtomicFile.Write(path, bytes, Host.Current.Options.DurableWrites, ownerOnly: true);
}
