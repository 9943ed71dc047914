namespace Tessivane.Engine.Audio;

/// <summary>
/// Reads a sound's samples a chunk at a time from where it starts, after a lead of silence if it is given one. A loop runs on from
/// its end into its beginning within one chunk, so that a device fed from it hears no seam.
/// </summary>
/// <param name="start">In bytes, at a whole frame.</param>
/// <param name="lead">Bytes of silence before the start, at whole frames; a loop does not come back to them.</param>
public sealed class SampleReader(byte[] samples, int start, bool loop, int lead = 0)
{
    private int _position = start;
    private int _lead = lead;

    /// <summary>Whether all of a sound that does not loop has been read.</summary>
    public bool IsDone => _lead == 0 && !loop && _position == samples.Length;

    /// <summary>How many bytes are left to read of a sound that does not loop.</summary>
    public int Left => _lead + samples.Length - _position;

    /// <returns>How many bytes it filled: all of the chunk, but at the end of a sound that does not loop.</returns>
    public int Read(Span<byte> chunk)
    {
        var filled = Math.Min(_lead, chunk.Length);
        chunk[..filled].Clear();
        _lead -= filled;
        while (filled < chunk.Length && !IsDone)
        {
            var count = Math.Min(chunk.Length - filled, samples.Length - _position);
            samples.AsSpan(_position, count).CopyTo(chunk[filled..]);
            (filled, _position) = (filled + count, _position + count);
            if (loop && _position == samples.Length)
                _position = 0;
        }

        return filled;
    }
}
