namespace Tessivane.Engine.Drawing;

/// <summary>The little that the engine asks of a GPU, besides drawing a <see cref="DrawList"/>.</summary>
public interface IGraphicsDevice
{
    ITexture CreateTexture(int width, int height);
}
