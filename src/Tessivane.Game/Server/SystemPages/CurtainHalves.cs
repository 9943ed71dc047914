/*
 * Two picture halves that cover the window and slide apart. Close and Open both run a tween over
 * one share, where 0 is shut and 1 is fully parted, and Part turns that share into positions.
 */
namespace Tessivane;

/// <summary>A stage curtain over the whole window, whose halves part to the sides.</summary>
public sealed class CurtainHalves : Widget
{
    public const float Seconds = 0.6f;

    private readonly Picture _left = Half(0);
    private readonly Picture _right = Half(0.5f).Mirrored();

    public CurtainHalves() => this.Filling().With(_left, _right);

    public void Close() => Slide(from: 1, to: 0).Eased(Ease.OutCubic);

    public void Open() => Slide(from: 0, to: 1).Eased(Ease.InCubic).Delayed(0.2f);

    /// <summary>
    /// A start of 0 covers the left half of the width, and 0.5 the right half.
    /// </summary>
    private static Picture Half(float start) =>
        new Picture("scenes/curtain-half", Fit.Stretch) { AnchorMin = new(start, 0), AnchorMax = new(start + 0.5f, 1), Floating = true }.Blocking();

    private Tween Slide(float from, float to)
    {
        // Sets the start position at once, so the curtain already covers the window during Open's
        // delay.
        Part(from);
        return Tweens.Value(from, to, Seconds, Part).OwnedBy(this);
    }

    private void Part(float share)
    {
        // On a canvas 1920 wide, a share of 1 puts the right half at 960 and the left at -960, and
        // 0.5 puts them at 480 and -480. At 1 both are off the window, so the widget is hidden.
        _right.X = share * Screen.CanvasSize.X / 2;
        _left.X = -_right.X;
        Visible = share < 1;
    }
}
