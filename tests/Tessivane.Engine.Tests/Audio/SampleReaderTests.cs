/*
 * Reads a small array through SampleReader in chunks of several sizes and checks that the joined
 * bytes are the silent lead and then the samples from the start on, wrapping round only for a
 * loop.
 */
using Tessivane.Engine.Audio;

namespace Tessivane.Engine.Tests.Audio;

public sealed class SampleReaderTests
{
    /// <summary>
    /// The values run from 1 to 40, so a zero that is read can only belong to the lead.
    /// </summary>
    private static readonly byte[] Samples = [.. Enumerable.Range(1, 40).Select(value => (byte)value)];

    [Theory]
    [InlineData(28, true, 16, 100, 0)]
    [InlineData(0, true, 40, 120, 0)]
    [InlineData(36, true, 7, 50, 0)]
    [InlineData(8, false, 16, 32, 0)]
    [InlineData(0, false, 40, 40, 0)]
    [InlineData(28, true, 16, 100, 20)]
    [InlineData(8, false, 7, 32, 12)]
    [InlineData(0, false, 16, 40, 48)]
    public void ChunksFollowOnFromTheLeadAndTheStartAndALoopRunsOnIntoItsBeginning(int start, bool loop, int chunk, int heard, int lead)
    {
        var reader = new SampleReader(Samples, start, loop, lead);
        Assert.Equal(lead + heard, loop ? lead + heard : reader.Left);
        var read = new List<byte>();
        var buffer = new byte[chunk];
        while (read.Count < lead + heard && !reader.IsDone)
            read.AddRange(buffer.AsSpan(0, reader.Read(buffer)).ToArray());

        // Looping from 28, the first 12 bytes reach the end of the array, and position 40 wraps to
        // index 0.
        var expected = Enumerable.Repeat((byte)0, lead).Concat(Enumerable.Range(start, heard).Select(at => Samples[at % Samples.Length]));
        // A sound that does not loop ends where it ends, whatever is left of the last chunk.
        Assert.Equal(expected, loop ? read.Take(lead + heard) : read);
        Assert.Equal(!loop, reader.IsDone);
    }
}
