/*
 * Gathers elapsed times from concurrent callers in a thread-safe queue, then reports the median,
 * 99th percentile and slowest from one sorted snapshot.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tessivane.Tools.Bench.Backend;

/// <summary>Durations gathered from many threads.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentQueue<double> milliseconds = [];

    public int Count => milliseconds.Count;

    public void AddSince(long timestamp) => milliseconds.Enqueue(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    public void Report(string what)
    {
        var sorted = milliseconds.DefaultIfEmpty(double.NaN).Order().ToList();
        Figure.Report($"{what}: median", At(0.5), "ms");
        Figure.Report($"{what}: 99th percentile", At(0.99), "ms", "100 ms");
        Figure.Report($"{what}: slowest", At(1), "ms");

        // Nearest rank, for shares above 0: of 10 readings, 0.5 picks index 4, and 0.99 picks
        // index 9.
        double At(double share) => sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }
}
