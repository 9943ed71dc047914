using System.Runtime.InteropServices;
using Tessivane.Engine.Audio.Measuring;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Audio.Synthesis.Mixing;

namespace Tessivane.Engine.Audio;

/// <summary>A sound's samples, and how high it reaches in each short stretch of them.</summary>
/// <param name="Samples">Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>, as the device takes them.</param>
/// <param name="Peaks">
/// For each block, the highest that the device puts out at volume 1, from 0 to 1, also over the blocks around it. It is the true
/// peak, between the samples too: the device resamples, and a converter rebuilds the wave that runs through them.
/// </param>
internal sealed record RenderedSound(byte[] Samples, float[] Peaks)
{
    public const double BlockSeconds = 0.01;

    /// <summary>
    /// Blocks by which the device may start a voice, or change its volume, earlier or later than it was asked to: it takes what it
    /// is asked at the start of each stretch that it mixes, and a stretch is as long as two blocks or more.
    /// </summary>
    public const int SlackBlocks = 3;

    /// <summary>Samples on either side of a block that the wave between its own depends on.</summary>
    private const int Context = 8;

    private static readonly int BlockFrames = Signal.Frames(BlockSeconds);

    public static RenderedSound Of(byte[] bytes)
    {
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        var frames = samples.Length / 2;
        var blocks = new float[(frames + BlockFrames - 1) / BlockFrames];
        Span<float> channel = stackalloc float[BlockFrames + 2 * Context];
        for (var b = 0; b < blocks.Length; b++)
        {
            var (from, to) = (Math.Max(0, b * BlockFrames - Context), Math.Min(frames, (b + 1) * BlockFrames + Context));
            for (var side = 0; side < 2; side++)
            {
                var stretch = channel[..(to - from)];
                for (var i = 0; i < stretch.Length; i++)
                    stretch[i] = samples[2 * (from + i) + side] / (float)short.MaxValue;
                blocks[b] = Math.Max(blocks[b], (float)TruePeak.Of(stretch));
            }
        }

        // Widened each way, so that a voice which the device starts a little late or early is still covered.
        var peaks = new float[blocks.Length];
        for (var b = 0; b < blocks.Length; b++)
        {
            for (var near = Math.Max(b - SlackBlocks, 0); near <= Math.Min(b + SlackBlocks, blocks.Length - 1); near++)
                peaks[b] = Math.Max(peaks[b], blocks[near]);
        }

        return new RenderedSound(bytes, peaks);
    }
}
