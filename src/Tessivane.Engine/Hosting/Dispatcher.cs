using System.Collections.Concurrent;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Hosting;

/// <summary>The main thread's queue. It is also where <c>await</c> resumes.</summary>
public sealed class Dispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly ManualResetEventSlim _arrived = new();

    /// <summary>Runs the action on the main thread, in a coming frame. May be called from any thread.</summary>
    public void Enqueue(Action action)
    {
        _queue.Enqueue(action);
        _arrived.Set();
    }

    public override void Post(SendOrPostCallback d, object? state) => Enqueue(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    internal bool WaitForWork(TimeSpan patience)
    {
        _arrived.Reset();
        return !_queue.IsEmpty || _arrived.Wait(patience);
    }

    internal void RunQueued()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
