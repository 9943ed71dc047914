/*
 * Hands a start value and the eased progress to a callback, which works out and writes the current
 * value.
 */
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Tweening;

internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _read;
    private readonly Action<T, float> _show;
    private T _from = default!;

    /// <param name="show">Gets the start value and the eased progress.</param>
    public ValueTween(object? target, float duration, Func<T> read, Action<T, float> show) : base(target, Ease.OutQuad) =>
        (Duration, _read, _show) = (Math.Max(0, duration), read, show);

    /// <summary>
    /// Runs once, when the delay is over; loops and Rewind reuse the value read here.
    /// </summary>
    private protected override void Begin() => _from = _read();

    private protected override void Show(float progress) => _show(_from, progress);
}
