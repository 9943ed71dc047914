using System.Text.Json;
using Tessivane.Protocol.Content;

namespace Tessivane.Tools.Check.Server;

/// <summary>Every download label has files, and all of them have names that a game will accept from a server.</summary>
internal sealed class RemoteGroupsHaveFiles : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        try
        {
            var groups = RemoteGroups.Load(contentFolder);
            return groups.Labels.SelectMany(label => FaultsOf(label, [.. groups.FilesOf(label)]));
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            return [$"{RemoteGroups.ListPath}: {fault.Message}"];
        }
    }

    private static IEnumerable<string> FaultsOf(string label, List<string> files) => files.Count == 0
        ? [$"{RemoteGroups.ListPath}: \"{label}\" matches no file"]
        : files.Where(file => !ContentPath.IsSafe(file)).Select(file => $"{file}: a remote file's name takes only A-Z, a-z, 0-9, - and _");
}
