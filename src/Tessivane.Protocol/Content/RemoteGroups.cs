namespace Tessivane.Protocol.Content;

/// <summary>Which content files belong to which download label. Paths are relative to the content folder, with "/".</summary>
public sealed class RemoteGroups
{
    public const string ListPath = "server/groups.json";

    private readonly string contentFolder;
    private readonly Dictionary<string, PathPattern[]> groups;

    private RemoteGroups(string contentFolder, Dictionary<string, string[]> patterns)
    {
        this.contentFolder = contentFolder;
        groups = patterns.ToDictionary(group => group.Key, group => Array.ConvertAll(group.Value, pattern => new PathPattern(pattern)));
    }

    public IEnumerable<string> Labels => groups.Keys;

    public static RemoteGroups Load(string contentFolder) =>
        new(contentFolder, ServerJson.Read<Dictionary<string, string[]>>(File.ReadAllText(Path.Combine(contentFolder, ListPath))));

    /// <summary>Whether the game gets this file from the server, and so reads it from its <see cref="ContentCache"/> only.</summary>
    public bool IsRemote(string path) => LabelsOf(path).Any();

    public IEnumerable<string> LabelsOf(string path) =>
        groups.Where(group => group.Value.Any(pattern => pattern.Matches(path))).Select(group => group.Key);

    /// <summary>The label's files that exist in the content folder; none for an unknown label.</summary>
    public IEnumerable<string> FilesOf(string label) =>
        groups.GetValueOrDefault(label, []).SelectMany(FilesMatching).Distinct().Order(StringComparer.Ordinal);

    private IEnumerable<string> FilesMatching(PathPattern pattern)
    {
        var folder = Path.Combine(contentFolder, pattern.Folder);
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories) : [];
        return files.Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/')).Where(pattern.Matches);
    }
}
