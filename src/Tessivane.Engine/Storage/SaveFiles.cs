using System.IO.Enumeration;

namespace Tessivane.Engine;

/// <summary>
/// The saved files of the data folder, by name. When the disk refuses a write, the old file stays and the game plays on: the new
/// bytes are kept, are what a read returns, and are offered to the disk again every second.
/// </summary>
public sealed class SaveFiles
{
    private readonly Dictionary<string, (byte[] Bytes, bool OwnerOnly)> _unwritten = [];
    private readonly string _folder;
    private readonly bool _durable;

    internal SaveFiles(string folder, bool durable) => (_folder, _durable) = (folder, durable);

    /// <summary>Something that was saved has not reached the disk.</summary>
    public bool IsFailing => _unwritten.Count > 0;

    public string PathOf(string name) => Path.Combine(_folder, name);

    /// <returns>None when there is no such file.</returns>
    public byte[]? Read(string name) =>
        _unwritten.TryGetValue(name, out var file) ? [.. file.Bytes] : File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] bytes, bool ownerOnly = false)
    {
        try
        {
            AtomicFile.Write(PathOf(name), bytes, _durable, ownerOnly);
            _unwritten.Remove(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!IsFailing)
                Log.Exception(error);
            _unwritten[name] = (bytes, ownerOnly);
        }
    }

    /// <param name="pattern">Such as "*.data".</param>
    public void Delete(string pattern)
    {
        foreach (var name in _unwritten.Keys.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name)).ToList())
            _unwritten.Remove(name);
        Array.ForEach(Directory.GetFiles(_folder, pattern), File.Delete);
    }

    internal void Retry()
    {
        if (IsFailing)
            _unwritten.ToList().ForEach(file => Write(file.Key, file.Value.Bytes, file.Value.OwnerOnly));
    }
}
