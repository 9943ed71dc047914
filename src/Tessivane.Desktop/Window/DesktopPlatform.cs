using System.ComponentModel;
using System.Diagnostics;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;

namespace Tessivane.Desktop.Window;

internal sealed class DesktopPlatform : IPlatform
{
    /// <summary>Set once there is a window.</summary>
    public Func<byte[]>? Capture { get; set; }

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public void Open(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            // A desktop with no program for links is no fault of the game's: the tap just does nothing.
            Log.Warning($"DesktopPlatform - Nothing here opens {link.Scheme} links, so {link} stays closed");
        }
    }

    public byte[]? CaptureScreen() => Capture?.Invoke();
}
