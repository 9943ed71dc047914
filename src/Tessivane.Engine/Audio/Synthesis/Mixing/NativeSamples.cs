using System.Runtime.InteropServices;
using Tessivane.Engine.Core;

namespace Tessivane.Engine.Audio.Synthesis.Mixing;

/// <summary>
/// A mono buffer, all silence at first, kept outside the managed heap. A song's buffers run to megabytes each, and there the
/// collector would keep them long after the mix is done; these go back to the system the moment they are disposed.
/// </summary>
internal sealed unsafe partial class NativeSamples : IDisposable
{
    private const int DontNeed = 4;

    private float* _samples;

    public NativeSamples(int length)
    {
        Length = length;
        _samples = (float*)SystemPages.Take((nuint)length * sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span => _samples is null ? throw new ObjectDisposedException(nameof(NativeSamples)) : new(_samples, Length);

    /// <summary>
    /// Gives back to the system the whole pages among the frames before this one, which are not to be read again, so that a buffer
    /// that is being read out into another shrinks as the other grows. They read as silence after it, where the system allows.
    /// </summary>
    public void Release(int frames)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var page = (nuint)Environment.SystemPageSize;
        var (from, to) = ((nuint)_samples, (nuint)(_samples + Math.Min(frames, Length)));
        var (first, last) = ((from + page - 1) / page * page, to / page * page);
        if (last > first)
            _ = Advise((void*)first, last - first, DontNeed);
    }

    public void Dispose()
    {
        SystemPages.Give(_samples, (nuint)Length * sizeof(float));
        _samples = null;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(void* address, nuint length, int advice);
}
