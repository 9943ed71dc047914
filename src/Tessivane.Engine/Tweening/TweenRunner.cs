/*
 * Steps the tweens that play on their own and finds them by id or target. Tweens add themselves
 * when constructed; one taken over by a sequence is skipped here and dropped at the end of the
 * next Step, since the sequence seeks it instead. A tween that throws is killed and logged, and
 * the others go on.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Tweening;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int TimeScale { get; set; } = 1;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Step()
    {
        // The count is taken beforehand, so a tween made by a callback during this pass first
        // steps in the next one.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            for (var steps = 0; steps < TimeScale && _tweens[i] is { IsPlaying: true, IsInSequence: false } tween; steps++)
                Step(tween);
        }

        _tweens.RemoveAll(static tween => !tween.IsPlaying || tween.IsInSequence);
    }

    /// <summary>The next playing tween, from <paramref name="index"/> on, that has this id or target.</summary>
    public Tween? Next(object idOrTarget, ref int index)
    {
        while (index < _tweens.Count)
        {
            var tween = _tweens[index++];
            // Ids are compared with Equals, targets by reference.
            if (tween is { IsPlaying: true, IsInSequence: false } && (idOrTarget.Equals(tween.Id) || idOrTarget == tween.Target))
                return tween;
        }

        return null;
    }

    public void KillAll() => _tweens.ForEach(static tween => tween.Kill());

    private static void Step(Tween tween)
    {
        try
        {
            tween.Step();
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Exception(error);
        }
    }
}
