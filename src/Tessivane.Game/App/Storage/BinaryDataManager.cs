namespace Tessivane;

/// <summary>A room's save file: a dictionary of enciphered values, read once and rewritten whole on every save.</summary>
public sealed class BinaryDataManager(string fileName) : IDataManager
{
    private readonly string _saveFile = Path.GetFileName(fileName) + ".data";
    private Dictionary<string, string>? _savedData;

    public static void DeleteAll() => Stores.Files.Delete("*.data");

    /// <exception cref="InvalidDataException">The file is damaged. It has been set aside, and the next call starts afresh.</exception>
    public void Save(string key, string value)
    {
        var data = LoadSavedData();
        data[key] = EncryptionUtility.EncryptData(value);
        Stores.Files.Write(_saveFile, RoomFile.Write(data));
    }

    /// <exception cref="InvalidDataException">The file or the value is damaged. A copy of the file has been kept.</exception>
    public string? Load(string key)
    {
        var text = LoadSavedData().GetValueOrDefault(key);
        return string.IsNullOrEmpty(text) ? text : KeepingDamage(() => EncryptionUtility.DecryptData(text));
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
