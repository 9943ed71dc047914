using SkiaSharp;
using Tessivane.Desktop.Gpu;
using Pixel = Microsoft.Xna.Framework.Color;

namespace Tessivane.Game.Tests.Desktop;

public sealed class PngTests
{
    /// <summary>
    /// A picture of the window holds its alpha as it stands: the cut-out holes are clear, and a half-clear pixel keeps its colour,
    /// which an encoder told that the pixels were premultiplied would brighten. The rows stay in their order.
    /// </summary>
    [Fact]
    public void The_file_holds_every_pixel_as_it_was_alpha_and_all()
    {
        Pixel[] pixels =
        [
            new(200, 30, 10, 255), new(0, 0, 0, 0), new(100, 50, 25, 128),
            new(1, 2, 3, 255), new(60, 60, 60, 10), new(255, 255, 255, 255),
        ];

        using var codec = SKCodec.Create(new MemoryStream(Renderer.Png(pixels, width: 3, height: 2)));
        using var decoded = SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        var read = decoded.Bytes.Chunk(4).Select(bytes => new Pixel(bytes[0], bytes[1], bytes[2], bytes[3]));
        Assert.Equal(pixels, read);
    }
}
