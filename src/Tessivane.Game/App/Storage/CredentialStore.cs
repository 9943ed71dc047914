using System.Security.Cryptography;
using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.App.Storage;

/// <summary>Passwords by account, apart from the preferences. The file and its random key can be read only by their owner.</summary>
public static class CredentialStore
{
    private const int KeyLength = 32, NonceLength = 12, TagLength = 16;
    private const string DataFile = "credentials.bin", KeyFile = "credentials.key";

    private static readonly HostLocal<Found> Damage = new(() => new Found());

    /// <summary>Since the start, a file was found damaged and set aside, and the passwords it held are gone.</summary>
    public static bool FoundDamaged => Damage.Value.Damaged;

    public static string? Load(string account) => ReadAll().GetValueOrDefault(account);

    public static void Save(string account, string password) => WriteAll(new(ReadAll()) { [account] = password });

    public static void Delete(string account) => WriteAll(ReadAll().Where(entry => entry.Key != account).ToDictionary());

    /// <summary>Moves the password that a wallet saved before this store existed out of it, and into here.</summary>
    /// <returns>Whether it held one: the wallet is then to be saved again.</returns>
    public static bool TakeLegacyPassword(WalletProfile wallet)
    {
        if (wallet.ConfirmedPassword == "")
            return false;
        Save(wallet.ConfirmedEmailAddress, wallet.ConfirmedPassword);
        wallet.ConfirmedPassword = "";
        return true;
    }

    // Neither file can be read without the other, so both are kept, in case one of them can be mended.
    private static Dictionary<string, string> ReadAll()
    {
        if (Stores.Files.Read(DataFile) is not { } file)
            return [];
        try
        {
            var key = Stores.Files.Read(KeyFile) is { Length: KeyLength } read
                ? read
                : throw new CryptographicException("The key is missing or damaged.");
            var bytes = file.AsSpan();
            var secret = bytes[(NonceLength + TagLength)..];
            using var aes = new AesGcm(key, TagLength);
            aes.Decrypt(bytes[..NonceLength], secret, bytes.Slice(NonceLength, TagLength), secret);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(secret) ?? [];
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException or JsonException)
        {
            SetAside(DataFile);
            SetAside(KeyFile);
            Damage.Value.Damaged = true;
            Log.Warning($"CredentialStore - the passwords cannot be read and were set aside: {error.Message}");
            return [];
        }
    }

    private static void WriteAll(Dictionary<string, string> passwords)
    {
        var secret = JsonSerializer.SerializeToUtf8Bytes(passwords);
        var (nonce, tag) = (RandomNumberGenerator.GetBytes(NonceLength), new byte[TagLength]);
        using var aes = new AesGcm(WritingKey(), TagLength);
        aes.Encrypt(nonce, secret, secret, tag);
        Stores.Files.Write(DataFile, [.. nonce, .. tag, .. secret], ownerOnly: true);
    }

    /// <summary>A key of the wrong length is kept aside, rather than overwritten, before a new one is made.</summary>
    private static byte[] WritingKey()
    {
        if (Stores.Files.Read(KeyFile) is { Length: KeyLength } key)
            return key;
        SetAside(KeyFile);
        Stores.Files.Write(KeyFile, key = RandomNumberGenerator.GetBytes(KeyLength), ownerOnly: true);
        return key;
    }

    private static void SetAside(string name)
    {
        var path = Stores.Files.PathOf(name);
        try
        {
            if (File.Exists(path))
                File.Move(path, AtomicFile.DamagedName(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CredentialStore - {name} cannot be set aside: {error.Message}");
        }
    }

    private sealed class Found
    {
        public bool Damaged;
    }
}
