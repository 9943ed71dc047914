namespace Tessivane.Engine.Hosting;

/// <summary>What the game asks of the operating system.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>Opens a link in the system's browser or mail program. Call it through <see cref="Links.Open"/>.</summary>
    void Open(Uri link);

    /// <summary>The window's last frame as a PNG file, or null when nothing is drawn.</summary>
    byte[]? CaptureScreen();
}
