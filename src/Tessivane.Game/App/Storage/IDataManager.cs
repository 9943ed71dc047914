namespace Tessivane.Game.App.Storage;

public interface IDataManager
{
    void Save(string key, string value);

    /// <returns>Null for a key that is not stored.</returns>
    string? Load(string key);
}
