using System.Globalization;
using Tessivane.Engine.Core;

namespace Tessivane.Engine.Tests.Core;

public sealed class SystemPagesTests
{
    /// <remarks>
    /// The allocator's own buffers start a little way into a page, in its heaps or in a mapping that it heads with its bookkeeping.
    /// Whether a buffer freed leaves the process is not asked here: another test's thread may be given the same pages at once.
    /// </remarks>
    [Fact]
    public unsafe void A_buffer_taken_is_zeroed_and_starts_pages_of_its_own()
    {
        const int bytes = (3 << 20) + 5;
        var buffer = (byte*)SystemPages.Take(bytes);
        try
        {
            var span = new Span<byte>(buffer, bytes);
            Assert.True(span.IndexOfAnyExcept((byte)0) < 0);
            (span[0], span[^1]) = (1, 2);
            if (!OperatingSystem.IsLinux())
                return;

            var start = (ulong)buffer;
            Assert.Equal(0ul, start % (ulong)Environment.SystemPageSize);
            Assert.Contains(Mappings(), mapping => mapping.Start <= start && start + bytes <= mapping.End);
        }
        finally
        {
            SystemPages.Give(buffer, bytes);
        }
    }

    private static List<(ulong Start, ulong End)> Mappings() =>
        File.ReadLines("/proc/self/maps")
            .Select(line => line[..line.IndexOf(' ')].Split('-'))
            .Select(range => (ulong.Parse(range[0], NumberStyles.HexNumber), ulong.Parse(range[1], NumberStyles.HexNumber)))
            .ToList();
}
