using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.App.Storage;

/// <summary>Saved records, as JSON in the preferences. What is saved in one frame reaches the disk together, at its end.</summary>
public static class StorageManager
{
    public const string LevelMode = "level";
    public const string Wallet = "wallet";
    public const string StoryMode = "storyMode";

    private const string StandInsKey = "RecordsStandingIn";

    public static void Save(string key, string value)
    {
        // The value is left out: the wallet holds the player's e-mail addresses.
        Log.Info("StorageManager >> Save " + key);
        Stores.Preferences.SetString(key, value);
    }

    public static string Load(string key, string defValue) => Stores.Preferences.GetString(key, defValue);

    /// <returns>False when the record cannot be written as JSON; the old one then stays.</returns>
    public static bool SaveRecord(string key, object record)
    {
        if (ToJson(record) is not { } json)
            return false;
        Save(key, json);
        return true;
    }

    /// <summary>
    /// A fresh record stands in for an absent or unreadable one. Unreadable text is kept under a key of its own, and the file
    /// that held it is copied aside, as a damaged file is; the record then stands in until <see cref="StandsIn"/> is cleared.
    /// </summary>
    public static T LoadRecord<T>(string key) where T : class, new()
    {
        if (!Stores.Preferences.Has(key))
            return new T();
        var text = Load(key, "");
        if (FromJson<T>(text) is { } record)
            return record;

        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{key}.damaged-{n}").First(name => Load(name, text) == text);
        Stores.Preferences.SetString(aside, text);
        var copy = Stores.Preferences.SetAside();
        Log.Warning($"StorageManager - the record {key} is damaged and was kept as {aside}, and the file as {copy}");
        SetStandsIn(key, true);
        return new T();
    }

    /// <summary>
    /// Whether the record is a fresh one put in place of a damaged one, and not yet set beside its cloud copy, which may hold
    /// what it lost. This outlives restarts.
    /// </summary>
    public static bool StandsIn(string key) => StandIns().Contains(key);

    public static void SetStandsIn(string key, bool standsIn)
    {
        var keys = StandIns().Where(standing => standing != key).Concat(standsIn ? [key] : []).ToList();
        if (keys.Count == 0)
            Stores.Preferences.Delete(StandInsKey);
        else
            Stores.Preferences.SetString(StandInsKey, string.Join(',', keys));
    }

    private static string[] StandIns() => Load(StandInsKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static string? ToJson(object value)
    {
        try
        {
            return JsonSerializer.Serialize(value, SaveJson.Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            Log.Exception(error);
            return null;
        }
    }

    public static T? FromJson<T>(string? value)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(value ?? "", SaveJson.Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
