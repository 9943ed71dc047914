using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessivane.Engine;

/// <summary>
/// Strings and integers that outlive the run. Everything set during one frame is written together at its end, so a crash never
/// keeps half of a change that spans several keys.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string _path;
    private readonly bool _durable;
    private readonly JsonObject _values;
    private bool _changed;
    private long _retryFrame;

    internal PreferenceStore(string path, bool durable) => (_path, _durable, _values) = (path, durable, Read(path));

    /// <summary>The last write failed. The old file stays, and the write is tried again every second.</summary>
    public bool IsFailing => _retryFrame > 0;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public int GetInt(string key, int fallback = 0) => _values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>Writes now, without waiting for the end of the frame.</summary>
    public void Save()
    {
        if (!_changed)
            return;

        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values), _durable);
            (_changed, _retryFrame) = (false, 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var firstFailure = !IsFailing;
            _retryFrame = Clock.Frame + Host.StepsPerSecond;
            if (firstFailure)
                Log.Exception(error);
        }
    }

    internal void SaveIfDue()
    {
        if (Clock.Frame >= _retryFrame)
            Save();
    }

    private void Set(string key, JsonNode? value)
    {
        _changed |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }

    private static JsonObject Read(string path)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllBytes(path), documentOptions: strict) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (JsonException error)
        {
            var aside = AtomicFile.DamagedName(path);
            File.Move(path, aside);
            Log.Warning($"PreferenceStore - the file is damaged ({error.Message}) and was set aside as {aside}");
            return [];
        }
    }
}
