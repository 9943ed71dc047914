using Tessivane.Desktop;

namespace Tessivane.Tools.Bench;

internal static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    public static ToolWindow Open() => ToolWindow.Open(Width, Height);
}
