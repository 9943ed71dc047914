using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Storage;

/// <summary>
/// Strings and integers that outlive the run. Everything set during one frame is written together at its end, so a crash never
/// keeps half of a change that spans several keys.
/// </summary>
public sealed class PreferenceStore
{
    private const string FileName = "preferences.json";

    private readonly SaveFiles _files;
    private readonly JsonObject _values;
    private string? _setAside;
    private bool _changed;

    internal PreferenceStore(SaveFiles files) => (_files, _values) = (files, Read(files));

    /// <summary>This run found the file, or a value in it, damaged, and kept a copy of it beside it.</summary>
    public bool FoundDamaged => _setAside is not null;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        _values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : fallback;

    public int GetInt(string key, int fallback = 0) =>
        _values[key] is JsonValue value && value.TryGetValue(out int number) ? number : fallback;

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
        if (_changed)
            _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(_values));
        _changed = false;
    }

    /// <summary>
    /// Keeps a copy of the file as it stands on the disk, beside it, for a value in it that turned out to be damaged; once a run,
    /// for the file holds every value that was read.
    /// </summary>
    /// <returns>The copy's path; none when there is no file.</returns>
    public string? SetAside()
    {
        if (_setAside is null && _files.Read(FileName) is { } bytes)
        {
            _setAside = AtomicFile.DamagedName(_files.PathOf(FileName));
            _files.Write(Path.GetFileName(_setAside), bytes);
        }

        return _setAside;
    }

    private void Set(string key, JsonNode? value)
    {
        _changed |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }

    private JsonObject Read(SaveFiles files)
    {
        if (SetAsideFolder(files) is { } folder)
        {
            _setAside = folder;
            return [];
        }

        if (files.Read(FileName) is not { } bytes)
            return [];
        try
        {
            // The parser lets broken UTF-8 through, to fail only when that value is read.
            var parsed = Utf8.IsValid(bytes) ? JsonNode.Parse(bytes, documentOptions: new() { AllowDuplicateProperties = false }) : null;
            return parsed as JsonObject ?? throw new JsonException("not a JSON object");
        }
        catch (JsonException error)
        {
            _setAside = AtomicFile.DamagedName(files.PathOf(FileName));
            File.Move(files.PathOf(FileName), _setAside);
            Log.Warning($"PreferenceStore - the file is damaged ({error.Message}) and was set aside as {_setAside}");
            return [];
        }
    }

    /// <summary>A folder in the file's place holds no save and would make every save fail, so it goes aside as a damaged file does.</summary>
    private static string? SetAsideFolder(SaveFiles files)
    {
        try
        {
            return AtomicFile.SetAsideFolder(files.PathOf(FileName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then no save reaches the disk, and the player is told so as for a disk that refuses them.
            Log.Warning($"PreferenceStore - a folder stands in the place of the file and cannot be moved ({error.Message})");
            return null;
        }
    }
}
