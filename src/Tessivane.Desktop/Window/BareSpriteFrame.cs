using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Tessivane.Desktop.Window;

/// <summary>
/// A frame of plain translucent squares drawn with MonoGame's own sprite batch, in the same window, through the same driver, as
/// the game's frames, and with nothing of the game's. A game's frame that mostly fills the window slows down with it as the load
/// changes, so its time over this one's, drawn at the same moment, holds where its time alone does not; a frame that is mostly the
/// game's own work does not follow it. Whether the ratio holds from one machine to another has not been measured.
/// </summary>
public sealed class BareSpriteFrame : IDisposable
{
    public const int Sprites = 100;
    private const int Side = 160;

    private readonly ToolWindow _window;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;

    public BareSpriteFrame(ToolWindow window)
    {
        _window = window;
        _batch = new SpriteBatch(window.GraphicsDevice);
        _white = new Texture2D(window.GraphicsDevice, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    /// <summary>Draws a frame and waits until it is on the screen, as <see cref="ToolWindow.Show"/> does.</summary>
    public void Show(int frame)
    {
        var device = _window.GraphicsDevice;
        var (width, height) = (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        device.Clear(XnaColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        _batch.Draw(_white, new XnaRectangle(0, 0, width, height), new XnaColor(90, 120, 160));
        for (var i = 0; i < Sprites; i++)
        {
            // Spread over the window and moving from frame to frame, so that no frame repeats the one before.
            var (x, y) = ((i * 97 + frame * 7) % Math.Max(1, width - Side), (i * 61 + frame * 3) % Math.Max(1, height - Side));
            _batch.Draw(_white, new XnaRectangle(x, y, Side, Side), new XnaColor(255, 200, 120) * 0.5f);
        }

        _batch.End();
        device.Present();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
    }
}
