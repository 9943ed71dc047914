/*
 * Turns the board's JSON files into rule objects by reflection. Declare creates named but empty
 * objects and queues them with their JSON fields; Fill later sets their properties, with the
 * converter looking names up in Things. The constructor declares the four files that Things
 * covers, while goals and helpers are declared by the caller and cannot be named by other assets.
 * Call Fill once, after the last Declare, or later assets stay empty.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessivane.Models;

/// <summary>
/// Reads the asset files. All assets are made first and filled afterwards, so that they can name each other in any order.
/// An entry has a <c>kind</c> or is <c>like</c> an earlier one; an entry with <c>{colour}</c> in its name stands for one of each colour.
/// </summary>
internal sealed class AssetReader
{
    /// <summary>
    /// The first letters must stay distinct, since {c} is replaced by them and names built with it
    /// would otherwise collide.
    /// </summary>
    private static readonly string[] Colours = ["red", "yellow", "green", "blue", "purple", "orange"];

    private readonly Func<string, string> _read;
    private readonly JsonSerializerOptions _options;
    /// <summary>
    /// Kept in order of declaration, which is what limits "like" to earlier entries.
    /// </summary>
    private readonly List<(string File, BoardAsset Asset, JsonObject Fields)> declared = [];

    public AssetReader(Func<string, string> read)
    {
        _read = read;
        // The converter holds the dictionary itself, still empty here, and so sees what AddThings
        // puts in afterwards.
        _options = new JsonSerializerOptions(StrictJson.Options) { Converters = { new AssetReferenceConverter(Things) } };
        AddThings<Tile>("board/tiles.json");
        AddThings<Piece>("board/pieces.json");
        AddThings<Block>("board/blocks.json");
        AddThings<TileObstacle>("board/obstacles.json");
    }

    public Dictionary<string, BoardAsset> Things { get; } = [];

    /// <summary>
    /// Makes the file's assets. A kind is the class's name less the family's: "breakable" in the pieces is a PieceBreakable.
    /// </summary>
    public Dictionary<string, T> Declare<T>(string file) where T : BoardAsset
    {
        var assets = new Dictionary<string, T>();
        foreach (var (name, entry) in Entries(file))
        {
            var fields = Inherit(file, name, entry as JsonObject ?? throw new BoardContentException(file, $"{name}: must be an object"));
            var kind = fields["kind"]?.ToString() ?? "";
            // Hyphens are dropped and case is ignored, so "two-part" in the pieces would find
            // PieceTwoPart. An empty kind means the family's own class, accepted only if it is not
            // abstract.
            var type = typeof(T).Assembly.GetType(typeof(T).FullName + kind.Replace("-", ""), throwOnError: false, ignoreCase: true);
            if (type is not { IsAbstract: false } || Activator.CreateInstance(type, nonPublic: true) is not T asset)
                throw new BoardContentException(file, $"{name}: there is no kind '{kind}'");
            asset.Name = name;
            if (!assets.TryAdd(name, asset))
                throw new BoardContentException(file, $"{name}: the name is taken");
            declared.Add((file, asset, fields));
        }

        return assets;
    }

    public void Fill() => declared.ForEach(entry => Fill(entry.File, entry.Asset, entry.Fields));

    public BoardSettings ReadSettings(string file)
    {
        var settings = StrictJson.Read<BoardSettings>(file, _read(file), _options);
        // BoardAssets.BoosterOf uses the kind as an index into this list, so the pieces must stand
        // in the order of the enum's values, with none missing.
        return settings.SpecialPieces.Select(piece => (int)piece.Kind).SequenceEqual(Enumerable.Range(0, (int)SpecialPiece.Rainbow + 1))
            ? settings
            : throw new BoardContentException(file, "specialPieces: must be firecracker, horizontal, vertical, bomb, rainbow");
    }

    public Dictionary<string, string> ReadSymbols(string file) =>
        Entries(file).ToDictionary(entry => entry.Name, entry => $"{entry.Value}");

    private static string Paint(string text, int colour) => text.Replace("{colour}", Colours[colour]).Replace("{c}", Colours[colour][..1]);

    private void AddThings<T>(string file) where T : BoardAsset
    {
        foreach (var (name, asset) in Declare<T>(file))
            if (!Things.TryAdd(name, asset))
                throw new BoardContentException(file, $"{name}: the name is taken");
    }

    /// <summary>
    /// A brace in the name gives six entries, any other name one. The value is painted as text with
    /// the same colour, so a reference inside "x-{colour}" follows its entry: red names red things.
    /// The ordered dictionary keeps the file's order for "like".
    /// </summary>
    private IEnumerable<(string Name, JsonNode? Value)> Entries(string file) =>
        from entry in StrictJson.Read<OrderedDictionary<string, JsonNode?>>(file, _read(file))
        from colour in Enumerable.Range(0, entry.Key.Contains('{') ? Colours.Length : 1)
        select (Paint(entry.Key, colour), JsonNode.Parse(Paint(entry.Value?.ToJsonString() ?? "null", colour)));

    private JsonObject Inherit(string file, string name, JsonObject own)
    {
        if (!own.Remove("like", out var like))
            return own;
        // Find gives a default tuple when nothing matches, hence the null test on Fields. The
        // earlier entry has already inherited its own fields, so chains of "like" work.
        var inherited = declared.Find(entry => entry.File == file && entry.Asset.Name == $"{like}").Fields
            ?? throw new BoardContentException(file, $"{name}.like: no earlier entry is called '{like}'");
        // The entry's own fields win whole; nested objects are not merged. Each value is cloned
        // because a JsonNode can have only one parent.
        foreach (var (field, value) in inherited)
            own.TryAdd(field, value?.DeepClone());
        return own;
    }

    private void Fill(string file, BoardAsset asset, JsonObject fields)
    {
        // Only public setters count, init ones included, so Name, whose setter is internal, cannot
        // be set as a field.
        var properties = asset.GetType().GetProperties().Where(property => property.GetSetMethod() is not null)
            .ToDictionary(property => JsonNamingPolicy.CamelCase.ConvertName(property.Name));
        // Creating an object by reflection does not enforce required members, so it is done here.
        // A field that is null counts as missing.
        var required = properties.Keys.Where(field => properties[field].IsDefined(typeof(RequiredMemberAttribute)));
        if (required.FirstOrDefault(field => fields[field] is null) is { } missing)
            throw new BoardContentException(file, $"{asset.Name}.{missing}: is missing");
        foreach (var (field, value) in fields.Where(entry => entry.Key != "kind"))
        {
            try
            {
                var property = properties.GetValueOrDefault(field) ?? throw new JsonException("there is no such field");
                // A property typed as an asset gets the shared instance through the converter.
                // Faults become JsonException, so that the catch can add file, asset and field.
                property.SetValue(asset, value.Deserialize(property.PropertyType, _options) ?? throw new JsonException("may not be null"));
            }
            catch (JsonException error)
            {
                throw new BoardContentException(file, $"{asset.Name}.{field}: {error.Message}", error);
            }
        }
    }
}
