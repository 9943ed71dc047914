/*
 * Runs a sequence as a stack of enumerators, the innermost on top. Resume continues it once its
 * frame is due and its wait is met; RunToNextWait then pushes yielded enumerators and pops
 * finished ones within the same call, until an ordinary wait is stored or the stack is empty.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Timing;

/// <summary>A running timed sequence.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _stack = new(1);
    private Wait _wait;
    private long _dueFrame;

    internal Routine(IEnumerator<Wait> steps) => _stack.Push(steps);

    /// <summary>True once it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Resume(long frame)
    {
        try
        {
            if (!IsDone && frame >= _dueFrame && _wait.IsMet)
                RunToNextWait(frame);
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Exception(error);
        }
    }

    private void RunToNextWait(long frame)
    {
        while (!IsDone && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop().Dispose();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> inner)
            {
                _stack.Push(inner);
            }
            else
            {
                _wait = steps.Current;
                // Waits on a condition carry 0 frames, so one yielded at frame 10 is first checked
                // at frame 11.
                _dueFrame = frame + Math.Max(1, _wait.Frames);
                return;
            }
        }

        IsDone = true;
    }
}
