using System.Runtime.InteropServices;

namespace Tessivane.Engine;

/// <summary>A sound's samples, and how high it reaches in each short stretch of them.</summary>
/// <param name="Samples">Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>, as the device takes them.</param>
/// <param name="Peaks">For each block, the highest that the device puts out at volume 1, from 0 to 1, also over the blocks around it.</param>
internal sealed record RenderedSound(byte[] Samples, float[] Peaks)
{
    public const double BlockSeconds = 0.01;

    /// <summary>Blocks by which the device may start a voice, or change its volume, earlier or later than it was asked to.</summary>
    public const int SlackBlocks = 2;

    private static readonly int BlockFrames = Signal.Frames(BlockSeconds);

    public static RenderedSound Of(byte[] bytes)
    {
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        var blocks = new float[(samples.Length / 2 + BlockFrames - 1) / BlockFrames];
        for (var i = 0; i < samples.Length; i++)
            blocks[i / 2 / BlockFrames] = Math.Max(blocks[i / 2 / BlockFrames], Math.Abs((float)samples[i]));

        // Widened each way, so that a voice which the device starts a little late or early is still covered.
        var peaks = new float[blocks.Length];
        for (var b = 0; b < blocks.Length; b++)
        {
            for (var near = Math.Max(b - SlackBlocks, 0); near <= Math.Min(b + SlackBlocks, blocks.Length - 1); near++)
                peaks[b] = Math.Max(peaks[b], blocks[near] / short.MaxValue);
        }

        return new RenderedSound(bytes, peaks);
    }
}
