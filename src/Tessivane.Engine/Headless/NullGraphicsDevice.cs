using Tessivane.Engine.Drawing;

namespace Tessivane.Engine.Headless;

/// <summary>Lets a draw list be built with no GPU behind it.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    public ITexture CreateTexture(int width, int height) => new NullTexture();

    private sealed class NullTexture : ITexture
    {
        public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Dispose() { }
    }
}
