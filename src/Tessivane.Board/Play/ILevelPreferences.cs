namespace Tessivane.Models;

/// <summary>What a play needs of the preferences store.</summary>
public interface ILevelPreferences
{
    /// <summary>1 from the first move of a play until the play ends.</summary>
    public const string LevelInitiation = "LevelInitiation";

    /// <summary>1 when a first move has moved the player a stone on in the treasure hunt, until the event has shown it.</summary>
    public const string ShowTreasureHunterAnimation = "ShowTreasureHunterAnimation";

    /// <summary>The value, or 0 when the key is absent.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    string? GetString(string key);

    void SetString(string key, string value);

    void Save();
}
