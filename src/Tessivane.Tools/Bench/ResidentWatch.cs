namespace Tessivane.Tools.Bench;

/// <summary>Samples this process's resident size every 50 ms on a thread of its own, and keeps the peak of each scene.</summary>
internal sealed class ResidentWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, (long Resident, long Managed)> _peaks = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public ResidentWatch()
    {
        _thread = new Thread(Sample) { IsBackground = true, Name = "Resident watch" };
        _thread.Start();
    }

    /// <summary>Where the game is now, as the samples are filed.</summary>
    public string Scene { get; set; } = "";

    /// <summary>In kB and bytes, in the order the scenes first came.</summary>
    public IEnumerable<(string Scene, (long Resident, long Managed) Peak)> Peaks
    {
        get
        {
            lock (_peaks)
                return [.. _peaks.Select(pair => (pair.Key, pair.Value))];
        }
    }

    /// <summary>
    /// The most this process has held, in kB: the kernel's high-water mark, or the highest sample where that is higher. The kernel
    /// raises its mark lazily, and pages given back without unmapping them, as the collector and the allocator give them, can take
    /// the resident size down before the mark has seen its top.
    /// </summary>
    public long Peak
    {
        get
        {
            lock (_peaks)
                return _peaks.Values.Select(peak => peak.Resident).Append(Read("VmHWM")).Max();
        }
    }

    /// <summary>A line of /proc/self/status, in kB.</summary>
    public static long Read(string field) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith(field + ":", StringComparison.Ordinal))
        .Select(line => long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture))
        .Single();

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
    }

    private void Sample()
    {
        while (!_stop.Token.WaitHandle.WaitOne(Interval))
        {
            var (scene, resident) = (Scene, Read("VmRSS"));
            lock (_peaks)
            {
                if (!_peaks.TryGetValue(scene, out var peak) || resident > peak.Resident)
                    _peaks[scene] = (resident, GC.GetGCMemoryInfo().TotalCommittedBytes);
            }
        }
    }
}
