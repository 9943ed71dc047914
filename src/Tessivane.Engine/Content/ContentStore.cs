using System.Collections.Concurrent;
using System.Text.Json;
using Tessivane.Engine.Artwork;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Text;

namespace Tessivane.Engine.Content;

/// <summary>
/// Loads content by address. An address is a JSON file's path under the content folder without the extension ("economy/shop"),
/// or just its name ("Level12") when no other file has that name.
/// </summary>
public sealed class ContentStore
{
    private static readonly ConcurrentDictionary<string, Shipped> ShippedByFolder = new();

    private readonly Dictionary<(string Address, Type Type), object> _loaded = [];
    private readonly Shipped _shipped;

    public ContentStore(string folder)
    {
        Folder = folder;
        _shipped = ShippedByFolder.GetOrAdd(folder, static path => new Shipped(path));
        Locate = file => Path.Combine(folder, file);
    }

    public string Folder { get; }

    public ArtLibrary Art => _shipped.Art;

    public SoundLibrary Sounds => _shipped.Sounds;

    /// <summary>
    /// Where a content file is on disk. The game points downloadable files at its cache, or answers null while they are absent.
    /// </summary>
    public Func<string, string?> Locate { get; set; }

    internal TextEngine Text => _shipped.Text.Value;

    /// <summary>Loads the fonts and the shaper, which the first label would otherwise wait for. Runs on any thread.</summary>
    public void PrepareText() => Text.Layout(new TextRequest("سلام 1", new TextStyle(40, Color.White)));

    /// <summary>The full addresses of the JSON files under a folder such as "rigs/".</summary>
    public IEnumerable<string> AddressesUnder(string prefix) =>
        _shipped.Addresses.Where(address => address.StartsWith(prefix, StringComparison.Ordinal));

    public bool Exists(string address) => File.Exists(Locate(FileOf(address)));

    /// <summary>The file's path under the content folder.</summary>
    public string FileOf(string address) => _shipped.ByName.GetValueOrDefault(address, address) + ".json";

    public string ReadText(string address) => Locate(FileOf(address)) is { } path && File.Exists(path)
        ? File.ReadAllText(path)
        : throw new ContentException(FileOf(address), "no such file");

    /// <summary>Reads the file once and keeps the record, which callers share and so must not change.</summary>
    public T Load<T>(string address) where T : class
    {
        if (!_loaded.TryGetValue((address, typeof(T)), out var record))
            _loaded[(address, typeof(T))] = record = Read<T>(address);
        return (T)record;
    }

    /// <summary>Reads a fresh copy.</summary>
    public T Read<T>(string address) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(address), ContentJson.Options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException error)
        {
            throw new ContentException(FileOf(address), $"line {error.LineNumber + 1}, at {error.Path}: {error.Message}", error);
        }
    }

    public void Release(string address)
    {
        foreach (var key in _loaded.Keys.Where(key => key.Address == address).ToList())
            _loaded.Remove(key);
    }

    /// <summary>What never changes while the program runs, and so is shared by every host in the process.</summary>
    private sealed class Shipped
    {
        public Shipped(string folder)
        {
            Art = new ArtLibrary(new SvgSource(Path.Combine(folder, "art"), PreparedArt.BesideProgram));
            Sounds = new SoundLibrary(Path.Combine(folder, "audio"));
            Text = new Lazy<TextEngine>(() => new TextEngine(Path.Combine(folder, "fonts")));
            Addresses = [.. Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
                .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)];
            ByName = Addresses.GroupBy(address => Path.GetFileName(address)).Where(same => same.Count() == 1)
                .ToDictionary(same => same.Key, same => same.Single());
        }

        public ArtLibrary Art { get; }

        public SoundLibrary Sounds { get; }

        public Lazy<TextEngine> Text { get; }

        public List<string> Addresses { get; }

        public Dictionary<string, string> ByName { get; }
    }
}
