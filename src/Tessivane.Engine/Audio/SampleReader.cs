namespace Tessivane.Engine.Audio;

/// <summary>
/// Reads a sound's samples a chunk at a time from where it starts. A loop runs on from its end into its beginning within one chunk,
/// so that a device fed from it hears no seam.
/// </summary>
/// <param name="start">In bytes, at a whole frame.</param>
public sealed class SampleReader(byte[] samples, int start, bool loop)
{
    private int _position = start;

    /// <summary>Whether all of a sound that does not loop has been read.</summary>
    public bool IsDone => !loop && _position == samples.Length;

    /// <returns>How many bytes it filled: all of the chunk, but at the end of a sound that does not loop.</returns>
    public int Read(Span<byte> chunk)
    {
        var filled = 0;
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
