using System.Security.Cryptography;
using System.Text;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.Server.Cloud;

namespace Tessivane.Game.Server.Client;

/// <summary>
/// What the device account signs in with. It has a file of its own, so that it outlives clearing the preferences, and a copy in
/// the preferences, so that it outlives the loss of that file. Each good copy mends the other.
/// </summary>
public static class DeviceId
{
    private const int Length = 32;
    private const string FileName = "device-id";
    private const string CopyKey = "DeviceId";

    /// <summary>None when it is lost: every copy is gone or is not one that the game wrote, though this device had one.</summary>
    public static string? Value
    {
        get
        {
            var copy = Stores.Preferences.Has(CopyKey) ? Stores.Preferences.GetString(CopyKey) : null;
            var file = ReadFile();
            if ((IsGood(file) ? file : IsGood(copy) ? copy : null) is { } id)
                return Keep(id, file, copy);
            if (file is not null || copy is not null || Stores.Preferences.GetString(CloudCopy.CheckedAccountKey) != "")
                return null;
            return Keep(RandomNumberGenerator.GetHexString(Length, lowercase: true), file, copy);
        }
    }

    public static bool IsLost => Value is null;

    /// <summary>Gives up a lost id for a new one, which signs in to a new account. Only the player decides this.</summary>
    public static void Renew()
    {
        Log.Warning("DeviceId - a new id replaces the lost one");
        Keep(RandomNumberGenerator.GetHexString(Length, lowercase: true), ReadFile(), null);
    }

    /// <summary>The game writes lower-case hexadecimal digits, and nothing else: not a space, not a zero byte.</summary>
    private static bool IsGood(string? id) => id is { Length: Length } && id.All(char.IsAsciiHexDigitLower);

    /// <returns>The file's text; none when there is no file, and the empty text when the name is taken by a folder.</returns>
    private static string? ReadFile() => Directory.Exists(Stores.Files.PathOf(FileName))
        ? ""
        : Stores.Files.Read(FileName) is { } bytes ? Encoding.Latin1.GetString(bytes) : null;

    private static string Keep(string id, string? file, string? copy)
    {
        if (copy != id)
            Stores.Preferences.SetString(CopyKey, id);
        // A folder in the file's place is set aside by the write, as a damaged file would be.
        if (file != id)
            Stores.Files.Write(FileName, Encoding.ASCII.GetBytes(id), ownerOnly: true);
        if (file is not null && file != id)
            Log.Warning("DeviceId - the file was damaged and has been mended from the copy");
        if (copy is not null && copy != id)
            Log.Warning("DeviceId - the copy in the preferences was damaged and has been mended from the file");
        return id;
    }
}
