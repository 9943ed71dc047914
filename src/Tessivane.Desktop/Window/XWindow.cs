using System.Runtime.InteropServices;

namespace Tessivane.Desktop.Window;

/// <summary>The game's window as the X server has it, which may be ahead of what SDL has told the game.</summary>
internal sealed class XWindow
{
    private const int X11 = 2;

    private readonly nint _display;
    private readonly nint _window;

    private XWindow(nint display, nint window) => (_display, _window) = (display, window);

    /// <summary>The window's size now: a resize is known here before SDL's event for it has been handled.</summary>
    public System.Drawing.Size? Size =>
        GetGeometry(_display, _window, out _, out _, out _, out var width, out var height, out _, out _) != 0 ? new((int)width, (int)height) : null;

    /// <summary>The X window of an SDL window, or none where SDL draws elsewhere than on an X server.</summary>
    public static XWindow? Of(nint sdlWindow)
    {
        // SDL's system information: the version asked for in its first bytes, then the subsystem, then the display and the window.
        var info = new byte[256];
        (info[0], info[1], info[2]) = (2, 0, 18);
        var pinned = GCHandle.Alloc(info, GCHandleType.Pinned);
        try
        {
            if (!Sdl.GetWindowInfo(sdlWindow, pinned.AddrOfPinnedObject()) || BitConverter.ToInt32(info, 4) != X11)
                return null;
            // A connection of its own: what is read on SDL's would hold up SDL's reading of the window's events.
            var display = OpenDisplay(DisplayString((nint)BitConverter.ToInt64(info, 8)));
            return display == 0 ? null : new XWindow(display, (nint)BitConverter.ToInt64(info, 16));
        }
        finally
        {
            pinned.Free();
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XDisplayString")]
    private static extern nint DisplayString(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(nint name);

    [DllImport("libX11.so.6", EntryPoint = "XGetGeometry")]
    private static extern int GetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
}
