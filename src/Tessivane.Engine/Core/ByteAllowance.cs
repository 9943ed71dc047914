namespace Tessivane.Engine.Core;

/// <summary>
/// How many bytes of some passing work may be held at once, across threads. One holding larger than the whole allowance goes
/// ahead alone.
/// </summary>
internal sealed class ByteAllowance(long bytes)
{
    private readonly object _lock = new();
    private long _held;

    /// <summary>Waits until these bytes fit.</summary>
    public void Hold(long count)
    {
        lock (_lock)
        {
            while (_held > 0 && _held + count > bytes)
                Monitor.Wait(_lock);
            _held += count;
        }
    }

    /// <param name="count">As many as were held.</param>
    public void Release(long count)
    {
        lock (_lock)
        {
            _held -= count;
            Monitor.PulseAll(_lock);
        }
    }
}
