using Tessivane.Engine.Content;
using Tessivane.Engine.Storage;

namespace Tessivane.Game.App.Storage;

/// <summary>A room's save file: a dictionary of enciphered values, read once and rewritten whole on every save.</summary>
public sealed class BinaryDataManager(string fileName) : IDataManager
{
    private const string Extension = ".data";

    // The rooms whose files have been given something, so that a file found empty or gone is known to have lost it.
    private const string WrittenKey = "RoomFilesWritten";

    private readonly string _room = Path.GetFileName(fileName);
    private readonly string _saveFile = Path.GetFileName(fileName) + Extension;
    private Dictionary<string, string>? _savedData;

    public static void DeleteAll()
    {
        Stores.Files.Delete("*" + Extension);
        Stores.Preferences.Delete(WrittenKey);
    }

    /// <summary>The rooms that have a file on this device.</summary>
    public static IEnumerable<string> RoomNames() => Directory.Exists(Stores.DataFolder)
        ? Directory.EnumerateFiles(Stores.DataFolder, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>().Order()
        : [];

    /// <summary>
    /// The rooms whose files have been given something on this device. A game saved before these were noted has them noted now,
    /// from the files that hold something.
    /// </summary>
    public static IReadOnlyList<string> WrittenRoomNames()
    {
        if (!Stores.Preferences.Has(WrittenKey))
            Stores.Preferences.SetString(WrittenKey, string.Join(',', RoomNames().Where(room => Stores.Files.Read(room + Extension) is { Length: > 0 })));
        return Stores.Preferences.GetString(WrittenKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Notes the rooms again from the files that hold something, once what the others lost has been dealt with.</summary>
    public static void NoteWrittenAfresh() => Stores.Preferences.Delete(WrittenKey);

    /// <exception cref="InvalidDataException">The file is damaged. It has been set aside, and the next call starts afresh.</exception>
    public void Save(string key, string value)
    {
        var data = LoadSavedData();
        data[key] = EncryptionUtility.EncryptData(value);
        Stores.Files.Write(_saveFile, RoomFile.Write(data));
        if (!WrittenRoomNames().Contains(_room))
            Stores.Preferences.SetString(WrittenKey, string.Join(',', WrittenRoomNames().Append(_room)));
    }

    /// <exception cref="InvalidDataException">The file or the value is damaged. A copy of the file has been kept.</exception>
    public string? Load(string key)
    {
        var text = LoadSavedData().GetValueOrDefault(key);
        return string.IsNullOrEmpty(text) ? text : KeepingDamage(() => EncryptionUtility.DecryptData(text));
    }

    /// <exception cref="InvalidDataException">The file or a value is damaged. A copy of the file has been kept.</exception>
    public Dictionary<string, string?> LoadAll() => LoadSavedData().Keys.ToDictionary(key => key, Load);

    /// <summary>
    /// Rewrites a damaged file with only the values that can be read, and removes one that keeps none. A copy of it as it was is
    /// kept aside.
    /// </summary>
    public void KeepReadable()
    {
        try
        {
            LoadAll();
            return;
        }
        catch (InvalidDataException)
        {
        }

        _savedData = _savedData!.Where(entry => Deciphers(entry.Value)).ToDictionary();
        if (_savedData.Count == 0)
            Stores.Files.Delete(_saveFile);
        else
            Stores.Files.Write(_saveFile, RoomFile.Write(_savedData));
    }

    private static bool Deciphers(string text)
    {
        try
        {
            return string.IsNullOrEmpty(text) || EncryptionUtility.DecryptData(text) is not null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private Dictionary<string, string> LoadSavedData()
    {
        if (_savedData is not null)
            return _savedData;
        var bytes = Stores.Files.Read(_saveFile) ?? [];
        _savedData = [];
        return bytes.Length == 0 ? _savedData : _savedData = KeepingDamage(() => RoomFile.Read(bytes));
    }

    private T KeepingDamage<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidDataException)
        {
            var bytes = Stores.Files.Read(_saveFile) ?? [];
            var copies = Directory.EnumerateFiles(Stores.DataFolder, _saveFile + ".damaged-*");
            if (!copies.Any(copy => File.ReadAllBytes(copy).SequenceEqual(bytes)))
                Stores.Files.Write(Path.GetFileName(AtomicFile.DamagedName(Stores.Files.PathOf(_saveFile))), bytes);
            throw;
        }
    }
}
