namespace Tessivane.Protocol.Content;

/// <summary>Adds up the bytes of parallel downloads into one fraction that never falls.</summary>
internal sealed class ProgressMeter(long total, Action<float>? report)
{
    private readonly Lock gate = new();
    private long done;

    public long Total => total;

    public void Add(long bytes)
    {
        lock (gate)
        {
            done += bytes;
            if (done < total)
                report?.Invoke((float)done / total);
        }
    }
}
