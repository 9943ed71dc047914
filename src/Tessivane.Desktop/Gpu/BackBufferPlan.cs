using Microsoft.Xna.Framework;

namespace Tessivane.Desktop.Gpu;

/// <summary>
/// Keeps track of what the back buffer holds, to choose how each frame goes onto it. Under X, a software driver takes the buffer's
/// size from the window itself, at the first drawing after a swap, and a buffer of a new size starts out black. When the window is
/// resized, that can happen before the game has heard of it: a frame laid out for the old size would go into the new buffer cut
/// short, or, drawn only where it changed, show little but black. Such a frame is not drawn until the game has the window's size,
/// and one drawn while the window took another size is not shown.
/// </summary>
internal sealed class BackBufferPlan
{
    /// <summary>
    /// The game hears of a resize at its next step. Should the window's size and the game's stay apart longer, frames are drawn
    /// and shown at the game's size rather than not at all.
    /// </summary>
    private const int SkipsAllowed = 30;

    private bool _holds;
    private int _skips;
    private int _wholeFrames;
    private bool _shown;

    /// <summary>The size of the last frame drawn, which the back buffer has unless a swap has shown the driver another.</summary>
    public Point DrawnSize { get; private set; }

    /// <summary>Whether a frame laid out at a size is drawn, with the window at a size.</summary>
    public bool Fits(Point size, Point window)
    {
        if (window == size)
            _skips = 0;
        else if (_skips < SkipsAllowed)
        {
            _skips++;
            // A frame built and not drawn: the next one does not follow on from what the buffer holds.
            _holds = false;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Whether a frame at a size needs an empty swap before it, for the driver to look at the window again: not when the last frame
    /// drawn has been swapped onto the screen since, and the window has been found at that size.
    /// </summary>
    public bool SwapsFirst(Point size) => size != DrawnSize && !_shown;

    /// <summary>Whether the next frame, at a size, is drawn only where it changed, where it may be: only over the frame before it.</summary>
    public bool InPlaces(Point size, bool mayBe)
    {
        var inPlaces = _holds && _wholeFrames == 0 && mayBe && size == DrawnSize;
        (_holds, DrawnSize, _wholeFrames, _shown) = (true, size, Math.Max(_wholeFrames - 1, 0), false);
        return inPlaces;
    }

    /// <summary>
    /// Whether a frame drawn at a size is shown, with the window at a size once it has been drawn. One that the window outgrew as it
    /// was drawn is not: the driver has most likely given the buffer the window's size, and a frame drawn at that size needs no swap
    /// before it. Should the buffer have kept the old size, the first frame after is drawn into it, and the next into a new one, both whole.
    /// </summary>
    public bool Shows(Point size, Point window)
    {
        if (window == size || _skips == SkipsAllowed)
            return _shown = true;

        (_holds, DrawnSize, _wholeFrames) = (false, window, 2);
        return false;
    }

    /// <summary>The back buffer has been drawn into otherwise, or a frame built was not drawn.</summary>
    public void Forget() => _holds = false;
}
