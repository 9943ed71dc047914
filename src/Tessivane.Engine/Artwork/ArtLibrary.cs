using System.Collections.Concurrent;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Artwork;

public sealed class ArtLibrary(SvgSource source)
{
    private readonly ConcurrentDictionary<string, Art> _byKey = new();

    public IEnumerable<string> Keys => source.Keys;

    public bool Exists(string key) => _byKey.ContainsKey(key) || source.Exists(key);

    public Art Get(string key) => _byKey.GetOrAdd(key, static (name, files) => new Art(files, name), source);

    /// <summary>Parses the art under these prefixes in the background, so that showing it later does not hold up a frame.</summary>
    public Task PrepareAsync(params string[] prefixes) => Task.Run(() =>
    {
        foreach (var key in KeysUnder(prefixes))
            Log.Guard(() => Get(key).Prepare());
    });

    /// <summary>Records the art under these prefixes for a later run to read back rather than parse.</summary>
    /// <returns>The keys of those that must be parsed all the same.</returns>
    public List<string> RecordAhead(PreparedArt into, params string[] prefixes) =>
        [.. KeysUnder(prefixes).Where(key => !SvgPainter.Prepare(source, key, Get(key).Size, into))];

    private IEnumerable<string> KeysUnder(string[] prefixes)
    {
        var keys = Keys.ToList();
        return prefixes.SelectMany(prefix => keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)));
    }

    /// <summary>The art for a node to show: none for an empty key, and none, with an error in the log, for a bad one.</summary>
    internal static Art? Resolve(string? key)
    {
        try
        {
            return string.IsNullOrEmpty(key) ? null : Stores.Content.Art.Get(key);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
