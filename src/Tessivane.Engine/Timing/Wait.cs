using Tessivane.Engine.Hosting;
using Tessivane.Engine.Tweening;

namespace Tessivane.Engine.Timing;

/// <summary>
/// What a timed sequence yields. Every wait lasts at least until the next frame. A routine or a tween can be yielded as it is.
/// </summary>
public readonly struct Wait
{
    private Wait(long frames, object? subject) => (Frames, Subject) = (frames, subject);

    public static Wait Frame => default;

    internal long Frames { get; }

    internal object? Subject { get; }

    internal bool IsMet => Subject switch
    {
        Func<bool> condition => condition(),
        Routine routine => routine.IsDone,
        Tween tween => !tween.IsPlaying,
        Task task => task.IsCompleted,
        _ => true,
    };

    public static Wait Seconds(float seconds) => new((long)Math.Ceiling(seconds * (double)Host.StepsPerSecond - 0.001), null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Task task) => new(0, task);

    /// <summary>Runs another sequence as part of this one: it begins at once, and this one goes on in the frame in which it ends.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps);

    public static implicit operator Wait(Routine routine) => new(0, routine);

    public static implicit operator Wait(Tween tween) => new(0, tween);
}
