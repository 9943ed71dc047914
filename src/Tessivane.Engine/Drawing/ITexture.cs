namespace Tessivane.Engine;

public interface ITexture : IDisposable
{
    /// <param name="pixels">Premultiplied RGBA, rows from the top; the array may be longer than the area needs.</param>
    void Write(int x, int y, int width, int height, byte[] pixels);
}
