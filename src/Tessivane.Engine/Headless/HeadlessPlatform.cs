/*
 * Stands in for the operating system by keeping the clipboard text and opened links in memory.
 */
using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Headless;

public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedLinks { get; } = [];

    public void Open(Uri link) => OpenedLinks.Add(link);

    public byte[]? CaptureScreen() => null;
}
