/*
 * Tests that one picture with a rotated pattern can be painted from many threads at once without
 * any painting losing part of its pattern. The first painting is checked by pixel and the rest are
 * compared with it byte for byte.
 */
using SkiaSharp;
using Tessivane.Engine.Artwork;

namespace Tessivane.Engine.Tests.Artwork;

public sealed class SvgPainterTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessivane-");

    [Fact]
    public void Slanted_patterns_painted_larger_side_by_side_all_come_out_whole()
    {
        // A slanted tile of one colour covers the picture seamlessly; each painting larger holds more than half of what may be
        // held at once, so they take turns.
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "tiles"));
        // The matrix turns without scaling, as 0.8² + 0.6² = 1, and the rectangle reaches one unit
        // past the tile on its four sides.
        File.WriteAllText(Path.Combine(_folder.FullName, "tiles", "slant.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <defs>
                <pattern id="p" width="10" height="10" patternUnits="userSpaceOnUse" patternTransform="matrix(0.8 0.6 -0.6 0.8 0 0)">
                  <rect x="-1" y="-1" width="12" height="12" fill="#cc2200"/>
                </pattern>
              </defs>
              <rect width="100" height="100" fill="url(#p)"/>
            </svg>
            """);
        var art = new ArtLibrary(new SvgSource(_folder.FullName)).Get("tiles/slant");

        var paintings = new byte[12][];
        // The threads share one art object, and each writes to its own slot, so the array needs no
        // lock.
        Parallel.For(0, paintings.Length, i => paintings[i] = art.ToPng(500));

        using var first = SKBitmap.Decode(paintings[0]);
        Assert.Equal(new SKColor(0xcc, 0x22, 0x00), first.GetPixel(250, 250));
        // A point near the lower left corner, where a missing tile would show although the middle
        // is painted.
        Assert.Equal(new SKColor(0xcc, 0x22, 0x00), first.GetPixel(12, 488));
        Assert.All(paintings, painting => Assert.Equal(paintings[0], painting));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
