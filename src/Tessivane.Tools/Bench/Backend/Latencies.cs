using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>Durations gathered from many threads.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentQueue<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void AddSince(long timestamp) => milliseconds.Enqueue(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    public override string ToString()
    {
        var sorted = milliseconds.DefaultIfEmpty(double.NaN).Order().ToList();
        double At(double share) => sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
        return $"{Count} done: median {At(0.5):0.0} ms, 99th percentile {At(0.99):0.0} ms, slowest {At(1):0.0} ms";
    }
}
