using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tessivane.Desktop.Gpu;

namespace Tessivane.Desktop.Window;

/// <summary>A window with an OpenGL context and the renderer that draws into it.</summary>
public abstract class GpuWindow : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private Renderer? _renderer;
    private bool _stale = true;

    protected GpuWindow(int width, int height, bool waitForDisplay)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = waitForDisplay,
        };
        // Otherwise the framework clears the back buffer whenever drawing comes back to it from a picture of its own, and a frame
        // drawn only where it changed, after a picture taken off screen, would be drawn over nothing.
        _graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        Window.Title = "Qandalor";
        InactiveSleepTime = TimeSpan.Zero;
    }

    public Renderer Renderer => _renderer ??= new Renderer(GraphicsDevice);

    /// <summary>
    /// Whether a frame has to be drawn and presented. One that repeats the frame before it is not: the window goes on showing that
    /// one, and on software rendering drawing is nearly all that a still screen costs.
    /// </summary>
    public bool NeedsDrawing(Engine.Drawing.DrawList frame)
    {
        var needed = _stale || !frame.IsRepeat;
        _stale = false;
        return needed;
    }

    /// <summary>What the window shows may be lost or out of date, so the next frame is drawn whatever it holds.</summary>
    protected void Invalidate()
    {
        _stale = true;
        Renderer.Forget();
    }

    /// <summary>Creates a window, turning the many ways in which a missing display fails into one message.</summary>
    protected static T Create<T>(Func<T> create) where T : GpuWindow
    {
        try
        {
            Sdl.RequireDisplay();
            var window = create();
            ((IGraphicsDeviceManager)window._graphics).CreateDevice();
            return window;
        }
        catch (Exception error) when (error is not StartupException)
        {
            throw new StartupException($"no window with OpenGL could be opened ({error.GetBaseException().Message})", error);
        }
    }
}
