using System.Text;
using System.Text.RegularExpressions;

namespace Tessivane.Tools.Bench;

/// <summary>A picture as the X server's grab gives it: a binary PPM, whose header gives its size, then three bytes a pixel.</summary>
internal sealed partial record RawPicture(int Width, int Height, byte[] File, int Start)
{
    /// <returns>Null for anything else, such as nothing at all from a window that went away.</returns>
    public static RawPicture? Read(byte[] file)
    {
        var header = Header().Match(Encoding.Latin1.GetString(file, 0, Math.Min(file.Length, 64)));
        if (!header.Success)
            return null;
        var (width, height) = (int.Parse(header.Groups[1].Value), int.Parse(header.Groups[2].Value));
        return file.Length - header.Length >= 3L * width * height ? new RawPicture(width, height, file, header.Length) : null;
    }

    public bool IsLit(int x, int y) => File.AsSpan(Start + 3 * (y * Width + x), 3).ContainsAnyExcept((byte)0);

    [GeneratedRegex(@"^P6\s+(\d{1,5})\s+(\d{1,5})\s+255\s")]
    private static partial Regex Header();
}
