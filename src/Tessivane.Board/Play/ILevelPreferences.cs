namespace Tessivane.Models;

/// <summary>What a play needs of the preferences store.</summary>
public interface ILevelPreferences
{
    /// <summary>The value, or 0 when the key is absent.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    string? GetString(string key);

    void SetString(string key, string value);

    void Save();
}
