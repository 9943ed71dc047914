using Tessivane.Engine.Audio;

namespace Tessivane.Engine.Tests.Audio;

public sealed class SampleReaderTests
{
    private static readonly byte[] Samples = [.. Enumerable.Range(0, 40).Select(value => (byte)value)];

    [Theory]
    [InlineData(28, true, 16, 100)]
    [InlineData(0, true, 40, 120)]
    [InlineData(36, true, 7, 50)]
    [InlineData(8, false, 16, 32)]
    [InlineData(0, false, 40, 40)]
    public void ChunksFollowOnFromTheStartAndALoopRunsOnIntoItsBeginning(int start, bool loop, int chunk, int heard)
    {
        var reader = new SampleReader(Samples, start, loop);
        var read = new List<byte>();
        var buffer = new byte[chunk];
        while (read.Count < heard && !reader.IsDone)
            read.AddRange(buffer.AsSpan(0, reader.Read(buffer)).ToArray());

        var expected = Enumerable.Range(start, heard).Select(at => (byte)(at % Samples.Length));
        // A sound that does not loop ends where it ends, whatever is left of the last chunk.
        Assert.Equal(expected, loop ? read.Take(heard) : read);
        Assert.Equal(!loop, reader.IsDone);
    }
}
