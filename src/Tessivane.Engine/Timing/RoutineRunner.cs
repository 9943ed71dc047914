/*
 * Resumes unfinished routines in list order, after Start has run each to its first wait.
 */
namespace Tessivane.Engine.Timing;

internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = [];

    public void Start(Routine routine)
    {
        routine.Resume(Clock.Frame);
        if (!routine.IsDone)
            _running.Add(routine);
    }

    public void Step()
    {
        var frame = Clock.Frame;
        // Indexed, since a resumed routine may start another and so grow the list.
        for (var i = 0; i < _running.Count; i++)
            _running[i].Resume(frame);
        _running.RemoveAll(static routine => routine.IsDone);
    }
}
