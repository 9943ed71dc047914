using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Tessivane.Engine.Content;

namespace Tessivane.Engine.Artwork;

/// <summary>
/// Reads SVG files from the art folder. A file may refer to ids that it does not define: they are taken from the nearest
/// <c>defs.svg</c> in its folder or above, which is how gradients, ornaments and parts are shared.
/// </summary>
/// <param name="prepared">Recordings made ahead of the drawings that they were made from, if any.</param>
public sealed partial class SvgSource(string artFolder, PreparedArt? prepared = null)
{
    private const string SharedName = "defs";

    private readonly ConcurrentDictionary<string, Dictionary<string, XElement>> _sharedByFolder = new();

    /// <summary>Every art key: a file's path under the art folder, without the extension.</summary>
    public IEnumerable<string> Keys => Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories)
        .Where(path => Path.GetFileNameWithoutExtension(path) != SharedName)
        .Select(path => Path.ChangeExtension(Path.GetRelativePath(artFolder, path), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    public PreparedArt? Prepared => prepared;

    public static string FileOf(string key) => $"art/{key}.svg";

    public bool Exists(string key) => File.Exists(PathOf(key));

    /// <summary>The attributes of the file's root element, read without parsing the drawing.</summary>
    public Dictionary<string, string> ReadHeader(string key) => Parse(key, reader =>
    {
        var header = new Dictionary<string, string>();
        reader.MoveToContent();
        while (reader.MoveToNextAttribute())
            header[reader.Name] = reader.Value;
        return header;
    });

    /// <summary>The file as a self-contained document.</summary>
    public XElement Read(string key)
    {
        var root = Parse(key, XElement.Load);
        var defined = IdsIn(root).ToHashSet();
        var borrowed = new XElement(root.Name.Namespace + "defs");
        var wanted = new Queue<string>(ReferencesIn(root));
        while (wanted.TryDequeue(out var id))
        {
            if (defined.Contains(id))
                continue;

            var shared = FindShared(key, id)
                ?? throw new ContentException(FileOf(key), $"#{id} is not defined here or in a defs.svg above");
            borrowed.Add(new XElement(shared));
            defined.UnionWith(IdsIn(shared));
            foreach (var reference in ReferencesIn(shared))
                wanted.Enqueue(reference);
        }

        root.AddFirst(borrowed);
        return root;
    }

    private XElement? FindShared(string key, string id)
    {
        for (var end = key.Length; end > 0;)
        {
            end = key.LastIndexOf('/', end - 1);
            if (_sharedByFolder.GetOrAdd(key[..(end + 1)], ReadShared).TryGetValue(id, out var element))
                return element;
        }

        return null;
    }

    private Dictionary<string, XElement> ReadShared(string folder) => Exists(folder + SharedName)
        ? Parse(folder + SharedName, XElement.Load).Descendants()
            .Where(element => element.Attribute("id") is not null)
            .DistinctBy(element => element.Attribute("id")!.Value)
            .ToDictionary(element => element.Attribute("id")!.Value)
        : [];

    private T Parse<T>(string key, Func<XmlReader, T> parse)
    {
        try
        {
            using var file = File.OpenRead(PathOf(key));
            using var reader = XmlReader.Create(file);
            return parse(reader);
        }
        catch (Exception error) when (error is XmlException or IOException)
        {
            throw new ContentException(FileOf(key), error is XmlException ? error.Message : "no such file", error);
        }
    }

    private string PathOf(string key) => Path.Combine(artFolder, key + ".svg");

    private static IEnumerable<string> IdsIn(XElement root) => root.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    private static IEnumerable<string> ReferencesIn(XElement root) => root.DescendantsAndSelf().Attributes()
        .SelectMany(attribute => attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')
            ? [attribute.Value[1..]]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
