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
        var keys = Keys.ToList();
        foreach (var key in prefixes.SelectMany(prefix => keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))))
            Log.Guard(() => Get(key).Prepare());
    });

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
