namespace Tessivane.Engine.Drawing;

public interface ITexture : IDisposable
{
    /// <param name="pixels">Premultiplied RGBA, rows from the top.</param>
    void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels);
}
