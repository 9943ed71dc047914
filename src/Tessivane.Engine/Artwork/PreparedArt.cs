using System.Security.Cryptography;
using System.Text;

namespace Tessivane.Engine.Artwork;

/// <summary>
/// Recordings of drawings made when the game is built, for the few that the first frame shows: the library that parses SVG
/// takes most of a second of one thread over the loading screen's, and reading back its recording a few milliseconds. Each is
/// kept after a digest of the drawing that it was made from, and is passed over once that drawing has changed.
/// </summary>
public sealed class PreparedArt(string folder)
{
    private const int DigestLength = SHA256.HashSizeInBytes;

    /// <summary>Where the build leaves them, beside the program.</summary>
    public static PreparedArt BesideProgram { get; } = new(Path.Combine(AppContext.BaseDirectory, "prepared-art"));

    /// <summary>The recording made from this very drawing, if one was.</summary>
    public byte[]? Find(string key, string drawing)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            return null;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return file.Length > DigestLength && file.AsSpan(0, DigestLength).SequenceEqual(Digest(drawing)) ? file[DigestLength..] : null;
    }

    public void Keep(string key, string drawing, ReadOnlySpan<byte> recording)
    {
        var path = PathOf(key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [.. Digest(drawing), .. recording]);
    }

    private static byte[] Digest(string drawing) => SHA256.HashData(Encoding.UTF8.GetBytes(drawing));

    private string PathOf(string key) => Path.Combine(folder, key + ".picture");
}
