using System.Diagnostics;
using Tessivane.Engine;

namespace Tessivane.Desktop;

internal sealed class DesktopPlatform : IPlatform
{
    /// <summary>Set once there is a window.</summary>
    public Func<byte[]>? Capture { get; set; }

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public void Open(Uri link) =>
        Log.Guard(() => Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose());

    public byte[]? CaptureScreen() => Capture?.Invoke();
}
