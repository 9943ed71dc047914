using SkiaSharp;
using Tessivane.Engine.Content;

namespace Tessivane.Game.Tests.App;

public sealed class FullPageTests
{
    /// <summary>
    /// A full page's backdrop hides whatever lies under it, which is then not drawn at all, so no pixel of it may be see-through:
    /// the house would not show there, but the black behind it.
    /// </summary>
    [Fact]
    public void Every_backdrop_of_a_full_page_is_opaque()
    {
        var art = new ContentStore(ContentFolder.Locate()).Art;
        string[] backdrops =
            ["scenes/tiles", "scenes/shop", "scenes/landing", .. art.Keys.Where(key => key.StartsWith("events/") && key.EndsWith("/backdrop"))];

        Assert.True(backdrops.Length > 5, string.Join(", ", backdrops));
        Assert.Equal([], backdrops.Where(key =>
        {
            using var picture = SKBitmap.Decode(art.Get(key).ToPng(640));
            return picture.Pixels.Any(pixel => pixel.Alpha < 255);
        }));
    }
}
