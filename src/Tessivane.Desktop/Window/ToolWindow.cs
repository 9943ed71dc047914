using Tessivane.Desktop.Gpu;

namespace Tessivane.Desktop.Window;

/// <summary>A window that runs no game of its own, for tools that draw frames themselves.</summary>
public sealed class ToolWindow : GpuWindow
{
    private ToolWindow(int width, int height) : base(width, height, waitForDisplay: false) { }

    /// <summary>
    /// Opens the window on the screen at this size. A window that is never shown stays at the size it was created with, and what
    /// is drawn outside that is never rasterised, so frames would cost less than in the game's own window.
    /// </summary>
    public static ToolWindow Open(int width, int height)
    {
        var window = Create(() => new ToolWindow(width, height));
        Sdl.SetWindowSize(window.Window.Handle, width, height);
        Sdl.ShowWindow(window.Window.Handle);
        return window;
    }

    /// <summary>Draws a frame and waits until it is on the screen.</summary>
    public void Show(Engine.Drawing.DrawList frame)
    {
        Renderer.DrawNext(frame);
        GraphicsDevice.Present();
    }

    /// <summary>Shows a frame as the game's own window does, which draws only what changes the picture.</summary>
    public void Update(Engine.Drawing.DrawList frame)
    {
        if (NeedsDrawing(frame))
            Show(frame);
    }
}
