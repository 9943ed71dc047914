using System.Runtime.InteropServices;

namespace Tessivane.Engine;

/// <summary>
/// A mono buffer, all silence at first, kept outside the managed heap. A song's buffers run to megabytes each, and there the
/// collector would keep them long after the mix is done; these go back to the system the moment they are disposed.
/// </summary>
internal sealed unsafe class NativeSamples : IDisposable
{
    private float* _samples;

    public NativeSamples(int length)
    {
        Length = length;
        _samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span => _samples is null ? throw new ObjectDisposedException(nameof(NativeSamples)) : new(_samples, Length);

    public void Dispose()
    {
        NativeMemory.Free(_samples);
        _samples = null;
    }
}
