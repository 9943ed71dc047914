namespace Tessivane.Engine;

/// <summary>A sound's samples, and how high it reaches in each short stretch of them.</summary>
/// <param name="Samples">Interleaved stereo at <see cref="SoundLibrary.SampleRate"/>.</param>
/// <param name="Peaks">For each block, the highest that the device puts out at volume 1, from 0 to 1, also over the blocks beside it.</param>
internal sealed record RenderedSound(short[] Samples, float[] Peaks)
{
    public const double BlockSeconds = 0.01;

    private static readonly int BlockFrames = Signal.Frames(BlockSeconds);

    public static RenderedSound Of(short[] samples)
    {
        var blocks = new float[(samples.Length / 2 + BlockFrames - 1) / BlockFrames];
        for (var i = 0; i < samples.Length; i++)
            blocks[i / 2 / BlockFrames] = Math.Max(blocks[i / 2 / BlockFrames], Math.Abs((float)samples[i]));

        // Widened by a block each way, so that a voice which starts a little late or early is still covered.
        var peaks = new float[blocks.Length];
        for (var b = 0; b < blocks.Length; b++)
            peaks[b] = Math.Max(blocks[b], Math.Max(blocks[Math.Max(b - 1, 0)], blocks[Math.Min(b + 1, blocks.Length - 1)]))
                / short.MaxValue;

        return new RenderedSound(samples, peaks);
    }
}
