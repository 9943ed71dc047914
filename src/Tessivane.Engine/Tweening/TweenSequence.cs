/*
 * Plays its parts by turning its own progress into a time and seeking each part to that time less
 * its start. Its ease is linear by default, so that the parts keep their own pace. At keeps the
 * list sorted by start, and Show relies on that order.
 */
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Tweening;

/// <summary>Tweens, pauses and calls laid out on one time line. A tween is set up fully before it is added.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;
    private float _shownTime;

    public TweenSequence(object? target = null) : base(target, Ease.Linear) { }

    /// <summary>Plays after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(_lastStart = Duration, tween);

    /// <summary>Plays together with the last <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween) => At(_lastStart, tween);

    public TweenSequence At(float seconds, Tween tween)
    {
        tween.IsInSequence = true;
        // Goes behind the last part that starts no later: 1 added to starts 0 and 2 lands between
        // them, and equal starts keep the order of adding.
        _parts.Insert(_parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        Duration = Math.Max(Duration, seconds + tween.TotalLength);
        return this;
    }

    public TweenSequence Pause(float seconds) => Then(Tweens.After(seconds, null));

    public TweenSequence Call(Action action) => Then(Tweens.After(0, action));

    internal override void Rewind()
    {
        base.Rewind();
        RestartLoop();
    }

    private protected override void RestartLoop()
    {
        _shownTime = 0;
        foreach (var (_, tween) in _parts)
            tween.Rewind();
    }

    private protected override void Show(float progress)
    {
        var time = progress * Duration;
        var backwards = time < _shownTime;
        for (var i = 0; i < _parts.Count && !IsDead; i++)
        {
            // Backwards, later parts are undone first, so the earliest has the last word on a
            // property they share.
            var (start, tween) = _parts[backwards ? _parts.Count - 1 - i : i];
            // Going back from 3 to 1, a part that starts at 2 is still sought, to -1, which shows
            // its start value.
            if (start <= Math.Max(time, _shownTime))
                tween.Seek(time - start);
        }

        _shownTime = time;
    }
}
