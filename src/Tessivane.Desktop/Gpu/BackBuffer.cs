using System.Runtime.InteropServices;
using Tessivane.Desktop.Window;

namespace Tessivane.Desktop.Gpu;

/// <summary>What a swap does to the back buffer of the OpenGL context that is current.</summary>
internal static class BackBuffer
{
    private const int Renderer = 0x1F01;

    /// <summary>
    /// Whether it still holds the frame shown after a swap. Drawing in software under X, the driver keeps one back buffer and copies
    /// it into the window; a graphics card's driver may hand over another buffer at each swap, and draws whole frames for next to nothing.
    /// </summary>
    public static bool IsKeptAfterSwap()
    {
        if (!OperatingSystem.IsLinux() || Sdl.VideoDriver != "x11")
            return false;

        try
        {
            return Marshal.PtrToStringUTF8(GetString(Renderer)) is { } renderer
                && (renderer.Contains("llvmpipe") || renderer.Contains("softpipe"));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint GetString(int name);
}
