/*
 * Passes values straight to the shared preferences store, asks it to save after each one, and
 * answers null for a missing key.
 */
using Tessivane.Engine.Content;

namespace Tessivane.Game.App.Storage;

public sealed class PrefsDataManager : IDataManager
{
    public void Save(string key, string value)
    {
        Stores.Preferences.SetString(key, value);
        Stores.Preferences.Save();
    }

    public string? Load(string key) => IsKeyValid(key) ? Stores.Preferences.GetString(key) : null;

    public bool IsKeyValid(string key) => Stores.Preferences.Has(key);
}
