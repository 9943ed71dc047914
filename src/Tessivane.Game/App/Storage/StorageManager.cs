using System.Text.Json;

namespace Tessivane;

/// <summary>Saved records, as JSON in the preferences. What is saved in one frame reaches the disk together, at its end.</summary>
public static class StorageManager
{
    public const string LevelMode = "level";
    public const string Wallet = "wallet";
    public const string StoryMode = "storyMode";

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

    /// <summary>A fresh record stands in for an absent or unreadable one. Unreadable text is kept under a key of its own.</summary>
    public static T LoadRecord<T>(string key) where T : class, new()
    {
        if (!Stores.Preferences.Has(key))
            return new T();
        var text = Load(key, "");
        if (FromJson<T>(text) is { } record)
            return record;

        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{key}.damaged-{n}").First(name => Load(name, text) == text);
        Stores.Preferences.SetString(aside, text);
        Log.Warning($"StorageManager - the record {key} is damaged and was kept as {aside}");
        return new T();
    }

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
