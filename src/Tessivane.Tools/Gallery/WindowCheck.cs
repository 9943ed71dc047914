using System.Diagnostics;
using Tessivane.Desktop.Gpu;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Pixel = Microsoft.Xna.Framework.Color;

namespace Tessivane.Tools.Gallery;

/// <summary>
/// Plays screens in a window of their size, drawn as the game's own window draws them: each frame only where it changed, over what
/// the window showed, and a still part from a picture taken of it. A moment after each page opens, every few seconds and at the
/// screen's own moment, what the window shows is held against the same moment drawn whole, as the gallery's pictures are.
/// </summary>
internal sealed class WindowCheck : IDisposable
{
    private const int StepsBetweenLooks = 2 * Host.StepsPerSecond;

    /// <summary>
    /// A window on a busy machine draws a frame every few steps, each changed in more places; so does this one, which keeps the
    /// whole gallery quick to play.
    /// </summary>
    private const int StepsPerFrame = 4;

    /// <summary>A page is looked at once its entrance is well under way.</summary>
    private const int StepsAfterOpening = Host.StepsPerSecond / 3;

    /// <summary>
    /// Frames built, without a step, for the window to show what a moment brings, such as the picture of a still page's dimming, once
    /// no picture is being painted.
    /// </summary>
    private const int MostSettlingFrames = 120;

    /// <summary>
    /// How long pictures painted in the background are waited for before a moment is looked at. A picture that lands between the
    /// window's last frame and the whole drawing would be in one and not the other, and on a busy machine painting one may take seconds.
    /// </summary>
    private static readonly TimeSpan LongestPainting = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A channel further apart than this is a pixel that differs. Nearer ones are the filtering of a picture placed elsewhere in its
    /// texture, or an edge that a scissor cut.
    /// </summary>
    private const int ChannelTolerance = 24;

    /// <summary>Of the window's pixels, so many may differ: the few edges that a place drawn again meets the last frame along.</summary>
    private const float PixelsTolerated = 0.001f;

    private readonly ToolWindow _window;
    private readonly FrameBuilder _frames;
    private readonly string _pictures;
    private readonly List<string> _faults = [];
    private string _screen = "";
    private string? _page;
    private int _steps;
    private int _nextLook;

    /// <param name="window">Open at the size of the screens.</param>
    /// <param name="pictures">Where the two pictures of a moment that differs are saved.</param>
    public WindowCheck(ToolWindow window, string pictures)
    {
        _window = window;
        _frames = new FrameBuilder(window.Renderer);
        _pictures = pictures;
    }

    /// <summary>False where the window draws every frame whole, and there is nothing to check.</summary>
    public bool DrawsInPlaces => _window.Renderer.DrawsInPlaces;

    /// <summary>Brings the host to the screen's moment, drawing each step in the window, and returns the moments that differed.</summary>
    public List<string> Play(GalleryScreen screen, HeadlessHost host)
    {
        (_screen, _page, _steps, _nextLook) = (screen.Name, null, 0, StepsBetweenLooks);
        _faults.Clear();
        host.Stepped += Step;
        try
        {
            Log.Guard(() => screen.Show(host));
        }
        finally
        {
            host.Stepped -= Step;
        }

        Look("at its moment");
        return [.. _faults];
    }

    public void Dispose() => _frames.Dispose();

    private void Step()
    {
        if (++_steps % StepsPerFrame == 0)
            _window.Update(_frames.Build());
        var page = TopPage();
        if (page != _page)
            (_page, _nextLook) = (page, Math.Min(_nextLook, _steps + StepsAfterOpening));
        if (_steps < _nextLook)
            return;

        Look($"after {_steps / (float)Host.StepsPerSecond:0.0} s");
        _nextLook = _steps + StepsBetweenLooks;
    }

    private static string? TopPage() => UiPageManager.HasInstance ? UiPageManager.Instance.TopPage?.PageName : null;

    private void Look(string moment)
    {
        if (!Settle())
            _faults.Add($"in the window, {_page ?? "the scene"} {moment} was still painting pictures after {LongestPainting.TotalSeconds} s");

        var shown = _window.Renderer.ReadWindow();
        var whole = _window.Renderer.ReadWhole(_frames.BuildWhole());
        var (width, height) = (_window.GraphicsDevice.Viewport.Width, _window.GraphicsDevice.Viewport.Height);
        if (Differences(shown, whole, width) is not { } box || box.Pixels <= PixelsTolerated * shown.Length)
            return;

        var name = $"{_screen}-{_faults.Count + 1}";
        Save(shown, width, height, $"{name}-window.png");
        Save(whole, width, height, $"{name}-whole.png");
        _faults.Add($"in the window, {_page ?? "the scene"} {moment} differs from the same moment drawn whole in {box.Pixels} pixels " +
            $"from ({box.Left}, {box.Top}) to ({box.Right}, {box.Bottom}); see {name}-window.png and {name}-whole.png");
    }

    /// <summary>Builds frames without a step until one repeats the last with no picture being painted. False if painting never ends.</summary>
    private bool Settle()
    {
        var clock = Stopwatch.StartNew();
        for (var frames = 0; frames < MostSettlingFrames;)
        {
            var list = _frames.Build();
            _window.Update(list);
            if (!_frames.IsPainting && list.IsRepeat)
                return true;
            if (!_frames.IsPainting)
                frames++;
            else if (clock.Elapsed < LongestPainting)
                Thread.Sleep(1);
            else
                return false;
        }

        return true;
    }

    /// <summary>
    /// How many pixels differ, and the box around them, from the top left; none if none does. A pixel that matches one of its
    /// neighbours in the other picture does not: a picture painted at a nearby density, or an edge a pixel away, is not a fault.
    /// </summary>
    private static (int Pixels, int Left, int Top, int Right, int Bottom)? Differences(Pixel[] shown, Pixel[] whole, int width)
    {
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        var height = shown.Length / width;
        for (var i = 0; i < shown.Length; i++)
        {
            var (x, y) = (i % width, i / width);
            if (Near(shown[i], whole[i]) || (NearAround(shown[i], whole, x, y, width, height) && NearAround(whole[i], shown, x, y, width, height)))
                continue;

            (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }

        return count == 0 ? null : (count, left, top, right, bottom);
    }

    private static bool NearAround(Pixel pixel, Pixel[] other, int x, int y, int width, int height)
    {
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                if (Near(pixel, other[ny * width + nx]))
                    return true;
            }
        }

        return false;
    }

    private static bool Near(Pixel a, Pixel b) =>
        Math.Abs(a.R - b.R) <= ChannelTolerance && Math.Abs(a.G - b.G) <= ChannelTolerance && Math.Abs(a.B - b.B) <= ChannelTolerance;

    private void Save(Pixel[] pixels, int width, int height, string file) =>
        // The window's alpha holds the cut-out holes, not what a person sees.
        File.WriteAllBytes(Path.Combine(_pictures, file), Renderer.Png(Array.ConvertAll(pixels, pixel => pixel with { A = 255 }), width, height));
}
