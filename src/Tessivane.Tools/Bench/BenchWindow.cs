using Tessivane.Desktop.Window;
using Tessivane.Engine.Timing;


namespace Tessivane.Tools.Bench;

internal static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Clock.Delta);

    public static ToolWindow Open() => ToolWindow.Open(Width, Height);

    /// <summary>Sleeps out the rest of a frame that took this long, so that the game runs at its own pace.</summary>
    public static void WaitForNextFrame(TimeSpan taken) => Thread.Sleep(taken < FrameLength ? FrameLength - taken : TimeSpan.Zero);
}
