using System.IO.Enumeration;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Storage;

/// <summary>
/// The saved files of the data folder, by name. When the disk refuses a write or a deletion, the old file stays and the game plays
/// on: the new bytes, or the file's absence, are kept, are what a read returns, and are offered to the disk again every second.
/// </summary>
public sealed class SaveFiles
{
    // No bytes stand for a file that is to be gone.
    private readonly Dictionary<string, (byte[]? Bytes, bool OwnerOnly)> _unwritten = [];
    private readonly string _folder;
    private readonly bool _durable;

    internal SaveFiles(string folder, bool durable) => (_folder, _durable) = (folder, durable);

    /// <summary>Something that was saved has not reached the disk.</summary>
    public bool IsFailing => _unwritten.Count > 0;

    public string PathOf(string name) => Path.Combine(_folder, name);

    /// <returns>None when there is no such file.</returns>
    public byte[]? Read(string name) => _unwritten.TryGetValue(name, out var file)
        ? file.Bytes?.ToArray()
        : File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, byte[] bytes, bool ownerOnly = false) =>
        Change(name, (bytes, ownerOnly), () => AtomicFile.Write(PathOf(name), bytes, _durable, ownerOnly));

    /// <param name="pattern">Such as "*.data".</param>
    public void Delete(string pattern)
    {
        var names = _unwritten.Keys.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name))
            .Union(Directory.GetFiles(_folder, pattern).Select(Path.GetFileName).OfType<string>())
            .ToList();
        names.ForEach(DeleteFile);
    }

    internal void Retry()
    {
        if (!IsFailing)
            return;
        foreach (var (name, file) in _unwritten.ToList())
        {
            if (file.Bytes is null)
                DeleteFile(name);
            else
                Write(name, file.Bytes, file.OwnerOnly);
        }
    }

    private void DeleteFile(string name) => Change(name, (null, false), () => File.Delete(PathOf(name)));

    private void Change(string name, (byte[]? Bytes, bool OwnerOnly) file, Action onDisk)
    {
        try
        {
            onDisk();
            _unwritten.Remove(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The disk's refusal is the whole story, and the player is told of it in the window.
            if (!IsFailing)
                Log.Fault($"The game cannot be saved, and tries again every second: {error.Message}");
            _unwritten[name] = file;
        }
    }
}
