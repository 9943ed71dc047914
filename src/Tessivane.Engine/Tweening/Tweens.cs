using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;

namespace Tessivane.Engine.Tweening;

/// <summary>Tweens of plain values, and control over the running ones. Those of nodes are in <see cref="NodeTweens"/>.</summary>
public static class Tweens
{
    /// <summary>How many times faster than game time every tween runs.</summary>
    public static int TimeScale
    {
        get => Host.Current.Tweens.TimeScale;
        set => Host.Current.Tweens.TimeScale = value;
    }

    public static Tween Value(float from, float to, float seconds, Action<float> set) => Value(null, () => from, to, seconds, set);

    public static Tween Value(object? target, Func<float> get, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(target, seconds, get, (from, t) => set(float.Lerp(from, to, t)));

    public static Tween Value(object? target, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
        new ValueTween<Vector2>(target, seconds, get, (from, t) => set(Vector2.Lerp(from, to, t)));

    public static Tween Value(object? target, Func<Color> get, Color to, float seconds, Action<Color> set) =>
        new ValueTween<Color>(target, seconds, get, (from, t) => set(Color.Lerp(from, to, t)));

    /// <summary>A delayed call that, unlike a timed sequence, goes on while its node is inactive.</summary>
    public static Tween After(float seconds, Action? action) => Value(0, 0, seconds, static _ => { }).OnComplete(action);

    public static bool IsPlaying(object idOrTarget)
    {
        var index = 0;
        return Host.Current.Tweens.Next(idOrTarget, ref index) is not null;
    }

    /// <summary>Whether something that will end changes this target, such as an entrance or a flight, unlike an idle loop.</summary>
    public static bool IsChanging(object target)
    {
        for (var index = 0; Host.Current.Tweens.Next(target, ref index) is { } tween;)
        {
            if (!tween.IsEndless)
                return true;
        }

        return false;
    }

    public static void Kill(object idOrTarget, bool complete = false)
    {
        var matches = new List<Tween>();
        for (var index = 0; Host.Current.Tweens.Next(idOrTarget, ref index) is { } tween;)
            matches.Add(tween);
        matches.ForEach(complete ? static tween => tween.Complete() : static tween => tween.Kill());
    }

    public static void KillAll() => Host.Current.Tweens.KillAll();
}
