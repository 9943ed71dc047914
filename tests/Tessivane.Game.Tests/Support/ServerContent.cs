using Tessivane.Engine.Content;

namespace Tessivane.Game.Tests.Support;

/// <summary>A temporary content folder for a server: the shipped server files, with these added or put in their place.</summary>
internal sealed class ServerContent : IDisposable
{
    public ServerContent(params IEnumerable<(string File, string Text)> files)
    {
        var shipped = ContentFolder.Locate();
        var copies = Directory.EnumerateFiles(Path.Combine(shipped, "server"), "*", SearchOption.AllDirectories)
            .Select(path => (Path.GetRelativePath(shipped, path), File.ReadAllText(path)));
        foreach (var (file, text) in copies.Concat(files))
        {
            var path = Path.Combine(Folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tessivane-content-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
