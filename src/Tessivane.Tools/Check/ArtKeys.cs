using Tessivane.Engine.Content;

namespace Tessivane.Tools.Check;

internal static class ArtKeys
{
    /// <summary>A fault of the file at <paramref name="address"/> for each key that names no picture. A key left out is no fault.</summary>
    public static IEnumerable<string> MissingArt(this ContentStore content, string address, IEnumerable<string?> keys) =>
        keys.Distinct().Where(key => key is not null && !content.Art.Exists(key))
            .Select(key => $"{content.FileOf(address)}: there is no art \"{key}\"");
}
